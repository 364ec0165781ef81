/*
 * Turns a dynamic object's state into a dictionary for the save and puts it back from the JSON
 * read on load, with a different set of keys for each kind of object. Both directions branch on
 * the authored kind, which is not itself saved. Each loader falls back to the current field when a
 * value can't be read, so a partial save leaves the rest as it was. A lever also raises its event
 * again, so loading can have effects outside this object.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

// What a dynamic object keeps in a save, by kind. Loading skips what a save lacks or holds in the wrong shape.
public sealed partial class DynamicObject : ISaveable
{
    /// <summary>
    /// The key strings must match those read in OnLoad exactly: levers use "isInvoked", while the
    /// default case uses "is_invoked". Enums are stored as numbers, so renumbering Type_Use would
    /// change what existing saves mean.
    /// </summary>
    public IDictionary<string, object?>? OnSave() => dynamicType switch
    {
        Type_Dynamic.Door => new Dictionary<string, object?>
        {
            ["use_type"] = (int)useType, ["door_angle"] = Angle, ["is_opened"] = isOpened, ["is_locked"] = isLocked,
            ["has_key"] = hasKey, ["once_unlock"] = onceUnlock,
        },
        Type_Dynamic.Drawer => new Dictionary<string, object?>
        {
            ["use_type"] = (int)useType, ["position"] = new Vector2(Transform.Position.X, Transform.Position.Z),
            ["is_opened"] = isOpened, ["is_locked"] = isLocked, ["has_key"] = hasKey, ["once_unlock"] = onceUnlock,
        },
        Type_Dynamic.Lever => new Dictionary<string, object?>
        {
            ["use_type"] = (int)useType, ["lever_angle"] = Angle, ["is_up"] = isUp, ["is_holding"] = isHolding,
            ["hold"] = Hold, ["invokeUp"] = invokeUp, ["isInvoked"] = isInvoked,
        },
        Type_Dynamic.Valve => new Dictionary<string, object?> { ["rotate_value"] = rotateValue },
        _ => new Dictionary<string, object?> { ["is_invoked"] = isInvoked },
    };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        switch (dynamicType)
        {
            case Type_Dynamic.Door:
                LoadDoor(token);
                break;
            case Type_Dynamic.Drawer:
                LoadUseType(token);
                // The saved pair is world X and Z, so its Y goes into Z and the height is kept:
                // (3, 5) at height 1 gives (3, 1, 5).
                if (SaveGameHandler.Vector(token["position"]) is { } at) Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Y);
                isOpened = SaveGameHandler.Bool(token["is_opened"]) ?? isOpened;
                isLocked = SaveGameHandler.Bool(token["is_locked"]) ?? isLocked;
                LoadKey(token);
                break;
            case Type_Dynamic.Lever:
                LoadLever(token);
                break;
            case Type_Dynamic.Valve:
                // ValveFrame acts on this value: at 1 or more it raises InteractEvent on the next
                // frame unless valveInvoked is already set.
                rotateValue = SaveGameHandler.Number(token["rotate_value"]) ?? rotateValue;
                break;
            default:
                // For a movable, true keeps MovableFrame from raising InteractEvent a second time.
                isInvoked = SaveGameHandler.Bool(token["is_invoked"]) ?? isInvoked;
                break;
        }
    }

    void LoadUseType(JsonObject token)
    {
        // The range check is needed because a cast accepts any number: 2 becomes Jammed, 7 leaves
        // the current type.
        if (SaveGameHandler.Integer(token["use_type"]) is { } use && Enum.IsDefined((Type_Use)use)) useType = (Type_Use)use;
    }

    // The late start that clears the load flag has long run when a save is applied: clear it a moment after, or
    // a door that opens towards smaller angles would never creak again.
    void LoadDoor(JsonObject token)
    {
        load = true;
        // A LateStart still pending would otherwise turn the door to startingRotation over the
        // loaded angle.
        useSR = false;
        Schedule(() => load = false, 0.1f);
        LoadUseType(token);
        if (SaveGameHandler.Number(token["door_angle"]) is { } angle)
        {
            var euler = Transform.EulerAngles;
            // World angles, because DoorFrame measures the door by its world Y.
            Transform.Rotation = Rotations.Euler(euler.X, angle, euler.Z);
            Angle = angle;
        }
        isOpened = SaveGameHandler.Bool(token["is_opened"]) ?? isOpened;
        isLocked = SaveGameHandler.Bool(token["is_locked"]) ?? isLocked;
        LoadKey(token);
    }

    // A scripted key given, or an unlock already under way, must survive a load or the lock asks for it again.
    void LoadKey(JsonObject token)
    {
        hasKey = SaveGameHandler.Bool(token["has_key"]) ?? hasKey;
        onceUnlock = SaveGameHandler.Bool(token["once_unlock"]) ?? onceUnlock;
    }

    void LoadLever(JsonObject token)
    {
        LoadUseType(token);
        isUp = SaveGameHandler.Bool(token["is_up"]) ?? isUp;
        isHolding = SaveGameHandler.Bool(token["is_holding"]) ?? isHolding;
        Hold = SaveGameHandler.Bool(token["hold"]) ?? Hold;
        invokeUp = SaveGameHandler.Bool(token["invokeUp"]) ?? invokeUp;
        isInvoked = SaveGameHandler.Bool(token["isInvoked"]) ?? isInvoked;
        loadSound = isUp;
        if (SaveGameHandler.Number(token["lever_angle"]) is { } angle)
        {
            var euler = Transform.LocalEulerAngles;
            // Only the axis the lever turns about is replaced, X when reverseMove is set and Y
            // otherwise.
            Transform.LocalEulerAngles = reverseMove ? euler with { X = angle } : euler with { Y = angle };
            Angle = angle;
        }
        // A lever that never fired has nothing to repeat; otherwise invokeUp tells which event
        // came last, and raising it brings the listeners back in step.
        if (!isInvoked) return;
        if (invokeUp) InteractEvent.Invoke();
        else DisabledEvent.Invoke();
    }
}
