namespace Vantor.Platform;

/// <summary>A non-public field an editor would save: copied when a template is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A public field that is run-time state only: not copied when a template is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;
