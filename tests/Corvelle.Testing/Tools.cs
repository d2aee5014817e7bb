using System.Diagnostics;

namespace Corvelle.Testing;

/// <summary>Other people's programs, for making and checking files independently of our own code.</summary>
public static class Tools
{
    /// <summary>Runs a program to its end and gives what it printed; throws if it failed.</summary>
    public static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{program} failed: {output}");
    }

    /// <summary>Writes a sine at half of full scale, in the format that the path's extension names.</summary>
    public static string Tone(string path, int hertz = 440, int seconds = 1, int channels = 2, int rate = 44100, int bits = 16)
    {
        string extension = Path.GetExtension(path);
        string plain = extension is ".ogg" or ".mp3" ? path + ".wav" : path;
        Run("sox", "-D", "-n", "-r", $"{rate}", "-c", $"{channels}", "-b", $"{bits}", plain,
            "synth", $"{seconds}", "sine", $"{hertz}", "vol", "0.5");
        if (extension == ".ogg")
            Run("oggenc", "-Q", "-o", path, plain);
        if (extension == ".mp3")
            Run("lame", "--quiet", "--resample", $"{rate}", "--tt", "Tone", "--add-id3v2", plain, path);
        return path;
    }
}
