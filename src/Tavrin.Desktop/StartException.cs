namespace Tavrin.Desktop;

/// <summary>The program cannot do what it was asked. The message is the one line that the user gets to see.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message.ReplaceLineEndings(" "), cause);
