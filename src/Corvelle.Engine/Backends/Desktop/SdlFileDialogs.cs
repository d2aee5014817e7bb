using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>
/// The system's file dialogs through SDL. SDL answers through a callback; the call waits for it, pumping the window's
/// events so that the system sees the game alive.
/// </summary>
internal sealed unsafe class SdlFileDialogs(SdlDesktop desktop) : IFileDialogs
{
    private const uint PollMilliseconds = 10;

    /// <summary>What one dialog gave back, filled by the callback.</summary>
    private sealed class Answer
    {
        public volatile bool Done;
        public string[]? Paths;
    }

    public string[]? Show(FileDialogRequest request)
    {
        var answer = new Answer();
        GCHandle handle = GCHandle.Alloc(answer);
        var texts = new List<nint>();
        try
        {
            SDL_Window* window = desktop.MainWindow is SdlWindow main ? main.Handle : null;
            List<(string Name, string Pattern)> patterns = Patterns(request);
            int filterCount = patterns.Count;
            var filters = stackalloc SDL_DialogFileFilter[Math.Max(1, filterCount)];
            for (int i = 0; i < filterCount; i++)
            {
                filters[i].name = Utf8(patterns[i].Name, texts);
                filters[i].pattern = Utf8(patterns[i].Pattern, texts);
            }

            SDL_DialogFileFilter* filterList = filterCount > 0 ? filters : null;
            byte* location = StartingPlace(request) is { } place ? Utf8(place, texts) : null;
            nint user = GCHandle.ToIntPtr(handle);
            switch (request.Kind)
            {
                case FileDialogKind.OpenFolder or FileDialogKind.OpenFolders:
                    SDL_ShowOpenFolderDialog(&Answered, user, window, location, request.Kind == FileDialogKind.OpenFolders);
                    break;
                case FileDialogKind.SaveFile:
                    SDL_ShowSaveFileDialog(&Answered, user, window, filterList, filterCount, location);
                    break;
                default:
                    SDL_ShowOpenFileDialog(&Answered, user, window, filterList, filterCount, location, request.Kind == FileDialogKind.OpenFiles);
                    break;
            }

            while (!answer.Done)
            {
                SDL_PumpEvents();
                SDL_Delay(PollMilliseconds);
            }

            return answer.Paths;
        }
        finally
        {
            handle.Free();
            texts.ForEach(Marshal.FreeHGlobal);
        }
    }

    /// <summary>Where the dialog opens: the suggested file, else the folder, else nowhere in particular (null).</summary>
    internal static string? StartingPlace(FileDialogRequest request) =>
        request.DefaultPath.Length > 0 ? request.DefaultPath : request.Directory.Length > 0 ? request.Directory : null;

    /// <summary>
    /// The filters as SDL takes them, extensions joined by ";". A filter without extensions has no pattern to give and is
    /// left out, rather than handed over as an empty pattern.
    /// </summary>
    internal static List<(string Name, string Pattern)> Patterns(FileDialogRequest request) =>
        [.. request.Filters.Where(filter => filter.Extensions.Count > 0)
            .Select(filter => (filter.Name, string.Join(";", filter.Extensions)))];

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Answered(nint user, byte** files, int filter)
    {
        var answer = (Answer)GCHandle.FromIntPtr(user).Target!;
        FileDialogs.LastFailed = files is null;
        if (files is null)
        {
            Log.Warning("The file dialog failed: " + SDL_GetError());
        }
        else
        {
            var paths = new List<string>();
            for (byte** file = files; *file is not null; file++)
                paths.Add(Marshal.PtrToStringUTF8((nint)(*file)) ?? "");
            answer.Paths = paths.Count > 0 ? [.. paths] : null;
        }

        answer.Done = true;
    }

    private static byte* Utf8(string text, List<nint> owned)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text + "\0");
        nint memory = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, memory, bytes.Length);
        owned.Add(memory);
        return (byte*)memory;
    }
}
