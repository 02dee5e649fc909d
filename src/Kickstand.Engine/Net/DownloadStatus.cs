/*
 * Names a Download's states, which leave Running only once, and its content kinds.
 */
namespace Kickstand.Engine;

public enum DownloadStatus { Running, Succeeded, Failed, Aborted }

public enum DownloadKind { Text, Picture }
