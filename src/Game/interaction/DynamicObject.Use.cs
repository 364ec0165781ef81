using System.Collections;
using Vantor.Platform;

namespace Vantor;

// What the use key, keys and scripts do to a dynamic object, and the routines that finish the job.
public sealed partial class DynamicObject
{
    const float UnlockWaitWithoutSound = 0.5f;

    bool IsAnimating => m_Animation != null && m_Animation.IsPlaying;

    /// <summary>The use key on this object (sent by the interaction ray).</summary>
    public void UseObject()
    {
        if (CanLockType() && !onceUnlock && isLocked)
        {
            if (LockedTry != null && !CheckHasKey()) PlayHere(LockedTry, m_Volume);
            TryUnlock();
        }
        if (dynamicType == Type_Dynamic.Door && knobAnim.Length > 0 && !isOpened && !IsAnimating && !hasKey && isLocked)
            m_Animation!.Play(knobAnim);
        if (interactType == Type_Interact.Animation && !isLocked && dynamicType is Type_Dynamic.Door or Type_Dynamic.Drawer or Type_Dynamic.Lever)
            UseByAnimation();
    }

    void UseByAnimation()
    {
        var lever = dynamicType == Type_Dynamic.Lever;
        if (!IsAnimating && !Hold)
        {
            if (isOpened)
            {
                PlayClip(backUseAnim);
                if (dynamicType == Type_Dynamic.Drawer) PlayHere(Close, m_Volume);
                if (lever) StartRoutine(LeverSound());
                isOpened = false;
            }
            else
            {
                PlayClip(useAnim);
                PlayHere(Open, m_Volume);
                if (lever) StartRoutine(LeverSound());
                isOpened = true;
            }
        }
        if (lever && !Hold)
        {
            StartRoutine(WaitAndRaise());
            Hold = lockOnUp;
        }
    }

    /// <summary>Whether the player holds the key: the key item in the inventory, or the scripted key given.</summary>
    public bool CheckHasKey()
    {
        if (keyType == Type_Key.Script) return hasKey;
        return inventory != null && inventory.CheckItemInventory(keyID);
    }

    /// <summary>Unlocks with the key when the player holds it; the lock clears once the unlock sound has played.</summary>
    public void TryUnlock()
    {
        if (keyType == Type_Key.Inventory)
        {
            if (inventory == null)
            {
                Debug.LogError("Inventory script is not set!");
                return;
            }
            if (keyID == -1 || !inventory.CheckItemInventory(keyID)) return;
            hasKey = true;
            PlayHere(UnlockSound, m_Volume);
            StartRoutine(UnlockWait());
            inventory.RemoveItem(keyID, false, false);
            onceUnlock = true;
            return;
        }
        if (!hasKey) return;
        PlayHere(UnlockSound, m_Volume);
        StartRoutine(UnlockWait());
        onceUnlock = true;
    }

    /// <summary>Unlocks at once with the unlock sound (for a keypad granting access).</summary>
    public void UnlockDoor()
    {
        PlayHere(UnlockSound, m_Volume);
        isLocked = false;
        onceUnlock = true;
    }

    /// <summary>Called by the closing clip of an animated door.</summary>
    public void DoorCloseEvent() => PlayHere(Close, m_Volume);

    /// <summary>Sets <see cref="useType"/> from its number (for authored events).</summary>
    public void ParseUseType(int value)
    {
        if (Enum.IsDefined((Type_Use)value)) useType = (Type_Use)value;
        else Debug.LogError($"[DynamicObject] '{Object.Path}': {value} is no use type.");
    }

    public bool GetLockStatus() => useType is Type_Use.Locked or Type_Use.Jammed;

    public bool CanLockType() => dynamicType is Type_Dynamic.Door or Type_Dynamic.Drawer;

    public bool GetJointType() => dynamicType is Type_Dynamic.Door or Type_Dynamic.Lever;

    IEnumerator UnlockWait()
    {
        yield return Wait.Seconds(UnlockSound != null ? UnlockSound.Length : UnlockWaitWithoutSound);
        isLocked = false;
    }

    IEnumerator WaitAndRaise()
    {
        yield return Wait.While(() => IsAnimating);
        if (!invokeUp)
        {
            InteractEvent.Invoke();
            isInvoked = true;
            isUp = true;
            invokeUp = true;
        }
        else
        {
            DisabledEvent.Invoke();
            isUp = false;
            invokeUp = false;
            isInvoked = true;
        }
    }

    IEnumerator LeverSound()
    {
        yield return Wait.While(() => IsAnimating);
        PlayHere(LeverUpSound, m_Volume);
    }

    IEnumerator ValveSound()
    {
        while (isHolding && !valveInvoked)
        {
            if (valveTurnSounds.Length > 0) PlayHere(valveTurnSounds[rand.Range(0, valveTurnSounds.Length)], m_Volume);
            yield return Wait.Seconds(valveSoundAfter);
        }
    }

    void PlayClip(string clip)
    {
        if (m_Animation != null && clip.Length > 0) m_Animation.Play(clip);
    }

    void PlayHere(AudioClip? clip, float volume)
    {
        if (clip != null) Audio.PlayAtPoint(clip, Transform.Position, volume);
    }
}
