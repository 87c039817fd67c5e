using System.Text;

namespace Pebblemoor.Town.World.Data;

/// <summary>Paths in the game's data folder, a log file that starts afresh past a megabyte, and a text loader.</summary>
/// <param name="persistentDataPath">The folder where the player's files live.</param>
/// <param name="applicationDataPath">The folder of the game's own files, which the path of a phone's documents is found from.</param>
public sealed class FileManager(string persistentDataPath, string applicationDataPath, ContentStore content)
{
    /// <summary>Bytes past which the log file is deleted before it is written to.</summary>
    public const long LargestLog = 1_000_000;

    public string DesignDataDirectoryPath => GetPath("DataDesign");

    public string GetiPhoneDocumentsPath
    {
        get
        {
            var path = persistentDataPath[..Math.Clamp(applicationDataPath.Length - 5, 0, persistentDataPath.Length)];
            return path[..Math.Max(0, path.LastIndexOf('/'))] + "/Documents";
        }
    }

    public string GetPath(string fileName) => persistentDataPath + Path.DirectorySeparatorChar + fileName;

    public string GetDesignDataFilePath(string name) => DesignDataDirectoryPath + Path.DirectorySeparatorChar + name + ".csv";

    /// <summary>Adds the message as a line to "Log.txt"; a failure is logged and goes no further.</summary>
    public void SaveLog(string message)
    {
        try
        {
            var path = GetPath("Log.txt");
            var stream = Open(path);
            if (stream.Length > LargestLog)
            {
                stream.Dispose();
                File.Delete(path);
                stream = Open(path);
            }

            using var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            writer.Write(message + Environment.NewLine);
        }
        catch (Exception exception)
        {
            Log.Error("CAn't Save Log File: " + exception);
        }

        static FileStream Open(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.None);
    }

    /// <summary>The text of the data folder's file of that name, else of the content's text of that name, else the empty text.</summary>
    public string LoadFileFromAsset(string fileName)
    {
        try
        {
            var path = GetPath(fileName);
            return File.Exists(path) ? File.ReadAllText(path) : TextResource.Find(content, fileName) ?? "";
        }
        catch (Exception exception)
        {
            Log.Error("Cant find file " + fileName);
            SaveLog("error in finding file: " + exception);
            return "";
        }
    }
}
