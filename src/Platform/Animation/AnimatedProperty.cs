namespace Vantor.Platform;

/// <summary>
/// A value a clip can animate on a target object besides its transform (a graphic's colour, a light's
/// intensity). Declare one static instance per property, so tracks of different clips on it blend.
/// </summary>
public sealed class AnimatedProperty<T> where T : struct
{
    readonly Func<SceneObject, T?> read;
    readonly Action<SceneObject, T> write;

    /// <param name="name">Shown in log lines.</param>
    /// <param name="read">The current value, or null when the object lacks the component that holds it.</param>
    /// <param name="write">Sets the value on the object.</param>
    public AnimatedProperty(string name, Func<SceneObject, T?> read, Action<SceneObject, T> write)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        Name = name;
        this.read = read;
        this.write = write;
    }

    public string Name { get; }

    internal T? Read(SceneObject target) => read(target);

    internal void Write(SceneObject target, T value) => write(target, value);
}
