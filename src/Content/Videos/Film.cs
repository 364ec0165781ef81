using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>One film of the library: its name (shared by its picture and its sound track), its shots and its track.</summary>
internal sealed record Film(string Name, double FrameRate, Func<Reel> Shots, Func<string, GameRandom, AudioClip> Track);
