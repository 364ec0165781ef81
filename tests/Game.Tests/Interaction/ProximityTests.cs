/*
 * Walks one ProximityActivate through far away, near but turned away, near and looking, a key
 * press, and far again. The stages share a host and a component, so each starts from the state the
 * previous one left and their order matters. Between stages the test moves or turns the viewer's
 * transform, then steps the host so the component can react before its flags, the two canvas
 * alphas and its facing are read.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class ProximityTests
{
    [Fact]
    public void An_info_panel_fades_in_while_the_viewer_is_near_and_looking_and_turns_to_face_them()
    {
        ProximityActivate info = null!;
        Transform viewer = null!;
        using var host = Host.WithScene(_ =>
        {
            viewer = new SceneObject("Viewer").Transform;
            viewer.Position = new Vector3(0f, 0f, -10f);
            var sign = new SceneObject("Sign");
            sign.Transform.Position = new Vector3(0f, 0f, 0f);
            // A yaw of 90 degrees points the sign along +X, square to the viewer on the -Z side,
            // so the facing check below cannot pass unless the sign really turns.
            sign.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
            var canvas = UiWidgets.Canvas();
            info = sign.Add<ProximityActivate>();
            info.distanceActivator = sign.Transform;
            info.lookAtActivator = sign.Transform;
            info.activator = viewer;
            info.distance = 3f;
            info.target = UiWidgets.Image(canvas.Transform, "Caption", Color.White).Object.Add<CanvasGroup>();
            info.target.Alpha = 0f;
            info.infoPanel = UiWidgets.Image(canvas.Transform, "Details", Color.White).Object.Add<CanvasGroup>();
            info.infoPanel.Alpha = 0f;
            info.infoIcon = new SceneObject("Icon");
            // Starts hidden, so finding it active later shows that the component switched it on,
            // even from 10 units away.
            info.infoIcon.SetActive(false);
        });
        host.StepSeconds(0.5f);
        Assert.True(info.infoIcon!.ActiveSelf);
        Assert.False(info.activeState);
        Assert.Equal(0f, info.target.Alpha);

        // Close, but looking away.
        viewer.Position = new Vector3(0f, 0f, -2f);
        // At 2 units the viewer is inside the distance of 3, but a yaw of 180 faces it down -Z
        // with the sign behind it.
        viewer.Rotation = Rotations.Euler(0f, 180f, 0f);
        host.Step();
        Assert.False(info.activeState);

        viewer.Rotation = Quaternion.Identity;
        host.StepSeconds(1.5f);
        Assert.True(info.activeState);
        Assert.Equal(1f, info.target.Alpha);
        // A dot above 0.7 means the sign's forward is within about 45 degrees of the viewer's
        // side.
        Assert.True(Vector3.Dot(info.Transform.Forward, -Vector3.UnitZ) > 0.7f);

        host.Input.Tap(KeyCode.Space);
        host.StepSeconds(1f);
        Assert.True(info.enableInfoPanel);
        Assert.InRange(info.infoPanel!.Alpha, 0.99f, 1f);

        viewer.Position = new Vector3(0f, 0f, -10f);
        host.StepSeconds(1.5f);
        Assert.False(info.activeState || info.enableInfoPanel);
        Assert.Equal(0f, info.target.Alpha);
        Assert.InRange(info.infoPanel.Alpha, 0f, 0.01f);
        // Walking off has to undo the turn as well: forward is back towards its starting +X,
        // within about 53 degrees.
        Assert.True(Vector3.Dot(info.Transform.Forward, Vector3.UnitX) > 0.6f);
    }
}
