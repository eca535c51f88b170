using System.Text;
using System.Threading;

namespace BRASK.Desktop;

/// <summary>
/// Everything that the game logs, in Brask.log beside the save, where a player who never sees the error stream can
/// find it. The run before is kept as Brask.log.1, and a run writes a few hundred KB at most.
/// </summary>
internal static class GameLog
{
    public const string FileName = "Brask.log";

    private const int MostBytes = 256 * 1024;

    // The rehearsal's thread reports too.
    private static readonly Lock Gate = new();
    private static StreamWriter? _file;
    private static long _length;

    public static void Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(
                path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            lock (Gate)
                _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            Console.Error.WriteLine($"{LogLevel.Warning}: {FileName} can't be written: {exception.Message}");
        }
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (_file is null)
                return;

            string line = $"{DateTime.Now:HH:mm:ss.fff} {level}: {message}";
            _length += Encoding.UTF8.GetByteCount(line) + 1;
            try
            {
                if (_length <= MostBytes)
                    _file.WriteLine(line);
                else
                    Close("The log is full; the rest of this run goes only to the error stream.");
            }
            catch (Exception exception) when (StorageFailure.Is(exception))
            {
                Close(null);
            }
        }
    }

    private static void Close(string? lastLine)
    {
        try
        {
            if (lastLine is not null)
                _file!.WriteLine(lastLine);
            _file!.Dispose();
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            // Nothing more can be kept there either way.
        }

        _file = null;
    }
}
