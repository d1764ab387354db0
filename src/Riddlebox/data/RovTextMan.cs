using System.Text;

namespace Riddlebox;

/// <summary>Whole text files in the data folder. A failure is logged.</summary>
public sealed class RovTextMan : Component
{
    public bool saveText(string path, string text) => Scene.Storage.TryWrite(path.TrimStart('/'), Encoding.UTF8.GetBytes(text), Log);

    /// <returns>An empty text when the file can't be read.</returns>
    public string readText(string path)
    {
        try
        {
            return Encoding.UTF8.GetString(Scene.Storage.Read(path.TrimStart('/')) ?? throw new IOException($"there is no file {path}"));
        }
        catch (IOException e)
        {
            Log.Warning(e.Message);
            return "";
        }
    }
}
