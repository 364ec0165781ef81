using Vantor.Platform;

namespace Vantor;

/// <summary>An object in the world and the HUD icon that marks it.</summary>
public sealed record IconObjectPair(SceneObject FollowObject, FloatingIcon Icon);
