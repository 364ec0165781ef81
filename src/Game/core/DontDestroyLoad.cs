using Vantor.Platform;

namespace Vantor;

/// <summary>Keeps its object across scene changes.</summary>
public sealed class DontDestroyLoad : Behaviour
{
    protected override void OnStart() => KeepAcrossScenes(Object);
}
