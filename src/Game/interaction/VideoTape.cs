using Vantor.Platform;

namespace Vantor;

/// <summary>A tape a recorder knows: the tape item's custom tag, its label and the film it holds.</summary>
public sealed record VideoTape(string ItemTag, Texture? VideoTapeTex, VideoClip Clip);
