namespace GlamDuel.Desktop.Hosting;

/// <summary>A command line that cannot run; the message is one line for the person who typed it.</summary>
public sealed class UsageException(string message) : Exception(message);
