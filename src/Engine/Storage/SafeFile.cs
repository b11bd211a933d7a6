namespace Velmora.Engine;

/// <summary>Writes files so that killing the process at any moment leaves either the old one or the new.</summary>
public static class SafeFile
{
    extension(Exception exception)
    {
        /// <summary>Whether the file system refused: something missing, full, locked or read-only.</summary>
        public bool IsFileFailure => exception is IOException or UnauthorizedAccessException;
    }

    const string DraftEnding = ".tmp";

    public static void Write(string path, Action<Stream> write)
    {
        // Named after the process, so that two copies of the game never write into one file.
        string draft = $"{path}.{Environment.ProcessId}{DraftEnding}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (FileStream stream = File.Create(draft))
            {
                write(stream);
                // The writer may have closed the stream by closing one that it wrapped around it.
                if (stream.CanWrite) stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            StorageProblems.Wrote(path);
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            StorageProblems.CannotWrite(path);
            throw;
        }
        finally
        {
            if (File.Exists(draft)) File.Delete(draft);
        }
    }

    /// <summary>Deletes the drafts in the folder that a killed process left half written.</summary>
    public static void ClearDrafts(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (string draft in Directory.EnumerateFiles(folder, "*" + DraftEnding))
        {
            string writer = Path.GetExtension(Path.GetFileNameWithoutExtension(draft)).TrimStart('.');
            if (!int.TryParse(writer, out int id) || IsRunning(id)) continue;
            try
            {
                File.Delete(draft);
            }
            catch (Exception failure) when (failure.IsFileFailure)
            {
                Log.Warning($"A half-written file {draft} cannot be deleted: {failure.Message}");
            }
        }
    }

    static bool IsRunning(int id)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Renames a file that cannot be read, so that nothing overwrites it, and gives its new path.</summary>
    public static string SetAside(string path)
    {
        string aside = $"{path}.unreadable";
        for (int number = 2; Path.Exists(aside); number++) aside = $"{path}.unreadable-{number}";
        File.Move(path, aside);
        return aside;
    }
}
