/*
 * Checks that the static Input and Cursor members forward to whichever InputState is installed in
 * Input.Current, and fall back to neutral values when it is null. xUnit builds a new instance for
 * each test, so the constructor samples one frame from the scripted source first, and each test
 * then installs the state itself.
 */
namespace Vantor.Platform.Tests.InputTests;

public sealed class InputFacadeTests : IDisposable
{
    readonly InputState state = new();
    readonly ScriptedInputSource source = new();

    public InputFacadeTests()
    {
        source.Hold(KeyCode.W);
        source.Hold(KeyCode.Mouse0);
        source.MoveMouse(50, 0);
        source.Type("x");
        state.Update(source);
    }

    /// <summary>
    /// Input.Current is static and outlives the test instance, so it is cleared here to keep one
    /// test's state out of the next.
    /// </summary>
    public void Dispose() => Input.Current = null;

    [Fact]
    public void The_facade_reads_the_installed_state()
    {
        Input.Current = state;
        Assert.True(Input.GetKeyDown(KeyCode.W));
        Assert.True(Input.GetButton("Fire1"));
        Assert.Equal(0.2f, Input.GetAxis("Mouse X"), 1e-6f);
        Assert.Equal("x", Input.InputString);
        Assert.True(Input.AnyKeyDown);
    }

    [Fact]
    public void Without_an_installed_state_nothing_is_pressed()
    {
        Input.Current = state;
        Input.Current = null;
        Assert.False(Input.GetKey(KeyCode.W));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.False(Input.AnyKey);
        Assert.Equal("", Input.InputString);
    }

    [Fact]
    public void Cursor_settings_go_to_the_installed_state_and_on_to_the_window()
    {
        Input.Current = state;
        Cursor.Visible = false;
        Cursor.LockState = CursorLockMode.Locked;
        // Cursor settings only wait in the state until an Update carries them to the source.
        state.Update(source);
        Assert.False(source.AppliedCursorVisible);
        Assert.Equal(CursorLockMode.Locked, source.AppliedLockState);

        Input.Current = null;
        Assert.True(Cursor.Visible);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
    }
}
