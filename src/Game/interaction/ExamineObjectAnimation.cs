using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A part of an examined object that plays a clip when tapped with the examine cursor: a box lid, a music-box
/// drawer. <see cref="animMode.Normal"/> opens and closes in turn; <see cref="animMode.Once"/> opens for good.
/// </summary>
public sealed class ExamineObjectAnimation : Behaviour, ISaveable
{
    public enum animMode { Once = 0, Normal = 1 }

    /// <summary>The clips of this part. Required.</summary>
    public ClipAnimation m_animation = null!;

    /// <summary>Whether it opens and closes or opens once. Default <see cref="animMode.Normal"/>.</summary>
    public animMode animModes = animMode.Normal;

    /// <summary>Whether a tap plays it. Default true.</summary>
    public bool isEnabled = true;

    /// <summary>The opening clip's name.</summary>
    public string useAnimation = "";

    /// <summary>The closing clip's name.</summary>
    public string backAnimation = "";

    public AudioClip? useSound;
    public AudioClip? backSound;

    [NotAuthored] public bool isPlayed;

    /// <summary>Plays the next clip; nothing while one still plays.</summary>
    public void PlayAnimation()
    {
        if (m_animation.IsPlaying) return;
        if (!isPlayed)
        {
            m_animation.Play(useAnimation);
            Sound(useSound);
            isPlayed = true;
        }
        else if (animModes == animMode.Normal)
        {
            m_animation.Play(backAnimation);
            Sound(backSound);
            isPlayed = false;
        }
    }

    void Sound(AudioClip? clip)
    {
        if (clip != null) Audio.PlayAtPoint(clip, Transform.Position, 0.75f);
    }

    public void EnableScript(bool enable) => isEnabled = enable;

    // The pose is kept relative to the parent, so a save taken while the box is held at the eye loads right.
    public IDictionary<string, object?>? OnSave() =>
        new Dictionary<string, object?> { ["isPlayed"] = isPlayed, ["rotation"] = Transform.LocalEulerAngles };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        isPlayed = SaveTokens.Bool(token, "isPlayed");
        if (SaveGameHandler.Vector(token["rotation"]) is { } v) Transform.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
    }
}
