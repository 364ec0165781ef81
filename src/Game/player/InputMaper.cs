using Vantor.Platform;

namespace Vantor;

/// <summary>One input of the input-definition asset: its name and the key it is bound to by default.</summary>
public sealed record InputMaper(string InputName, KeyCode DefaultKey);
