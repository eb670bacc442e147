namespace VornCannon.Testing;

/// <summary>A headless run that did not reach what it waited for; a test fails with it, the bench may catch it.</summary>
public sealed class RigException(string message) : Exception(message);
