namespace Stairshot.Engine.Storage;

/// <summary>The data folder cannot be created or written; the message is one line fit for the player.</summary>
public sealed class DataFolderException(string message, Exception? innerException = null) : Exception(message, innerException);
