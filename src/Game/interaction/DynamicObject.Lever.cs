/*
 * Turns a lever's measured angle into its up and down state each frame, and reparents bodies that
 * touch a drawer. OnFrame calls LeverFrame, where animated levers leave early because WaitAndRaise
 * raises their events, while hand levers go on to LeverBody and then LeverUp or LeverDown. Hold
 * links the frames: LeverUp or LeverDown sets it, and LeverBody reads it on the next frame to
 * decide whether the body is frozen.
 */
using Vantor.Platform;

namespace Vantor;

// Levers measure their own angle; hand levers ride on a hinge and count as up past stopAngle. Drawers carry
// what lies in them.
public sealed partial class DynamicObject
{
    void LeverFrame()
    {
        var euler = Transform.LocalEulerAngles;
        Angle = reverseMove ? euler.X : euler.Y;
        if (interactType == Type_Interact.Animation)
        {
            // Setting isOpened along with the start keeps the next frame from starting a second
            // routine while the first still waits.
            if (isUp && !isInvoked && !isOpened)
            {
                StartRoutine(WaitAndRaise());
                isOpened = true;
            }
            return;
        }
        LeverBody();
        if (DebugAngle) return;
        if (Angle >= stopAngle) LeverUp();
        else LeverDown();
    }

    void LeverBody()
    {
        if (body == null) return;
        bool still;
        // With lockOnUp a raised lever stays kinematic even in the hand; otherwise gripping it
        // frees the body, without gravity while Hold lasts.
        if (lockOnUp) still = Hold;
        else still = !isHolding && Hold;
        body.IsKinematic = still;
        body.UseGravity = !still && !(isHolding && Hold);
    }

    void LeverUp()
    {
        InteractEvent.Invoke();
        // isPlayed limits the sound to once per rise, and LeverDown rearms it; loadSound silences
        // a lever that was loaded up.
        if (!isPlayed && !loadSound)
        {
            Audio.PlayAtPoint(LeverUpSound, Transform.Position);
            isPlayed = true;
        }
        invokeUp = true;
        isInvoked = true;
        isUp = true;
        Hold = true;
    }

    void LeverDown()
    {
        DisabledEvent.Invoke();
        invokeUp = false;
        isPlayed = false;
        isUp = false;
        Hold = false;
        isInvoked = true;
    }

    protected override void OnContactStarted(Contact contact)
    {
        // The former parent is kept so that OnContactEnded can put the object back; a contact
        // without a body is not carried.
        if (dynamicType != Type_Dynamic.Drawer || contact.Body == null) return;
        collisionObject = contact.Object.Transform;
        oldCollisionObjectParent = collisionObject.Parent;
        collisionObject.SetParent(Transform);
    }

    protected override void OnContactEnded(Contact contact)
    {
        if (dynamicType != Type_Dynamic.Drawer || collisionObject == null || contact.Object.Transform != collisionObject) return;
        collisionObject.SetParent(oldCollisionObjectParent);
        collisionObject = null;
        oldCollisionObjectParent = null;
    }
}
