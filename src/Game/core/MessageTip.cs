namespace Vantor;

/// <summary>One key tip of a hint: the input whose bound key is shown and the text beside it.</summary>
public sealed record MessageTip(string InputString, string KeyMessage);
