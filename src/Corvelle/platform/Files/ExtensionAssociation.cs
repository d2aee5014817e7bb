using System.Runtime.InteropServices;
using GC = Corvelle.Core.GC;

namespace Corvelle.Platforms;

/// <summary>The level editor's ties to the desktop shell.</summary>
public static class CVLevelEditor
{
    /// <summary>
    /// Makes the editor the program that opens level files for the current user, and finds a level file handed over on the
    /// command line. Nothing in the game runs the registration.
    /// </summary>
    public static class ExtensionAssociation
    {
        public const string ExeName = "Corvelle Editor.exe";
        public const string FileRegPath = @"Software\Classes\Applications\";
        public const string OpenAppRegPath = @"\shell\open\command";
        public const string AppAssocPath = @"Software\Microsoft\Windows\CurrentVersion\Explorer\FileExts\";

        /// <summary>The version of the registration; an older one stored is written again.</summary>
        public const int RegistrationVersion = 66;

        private const string Extension = "." + GC.LevelFileExtension;
        private const string AppKey = FileRegPath + ExeName;
        private const string VersionValue = "version";
        private const int AssociationChanged = 0x08000000;
        private const string OpenWithLetters = "abcd";

        /// <summary>The first command-line argument that contains the text anywhere, or null.</summary>
        public static string? CheckForFileExtension(string extension) => CheckForFileExtension(App.Arguments, extension);

        public static string? CheckForFileExtension(IEnumerable<string> arguments, string extension) =>
            arguments.FirstOrDefault(argument => argument.Contains(extension, StringComparison.Ordinal));

        /// <summary>
        /// Registers the editor for level files unless the user has chosen a program for them and the stored registration is
        /// current. Registry errors, and a stored version that is not a number, reach the caller.
        /// </summary>
        public static void CheckExtensionAssociation(IProtocolRegistry registry, string dataFolderPath)
        {
            if (IsCurrent(registry))
            {
                return;
            }

            string editor = EditorPath(dataFolderPath);
            string command = "\"" + editor + "\" \"%1\"";
            registry.SetValue(@"Software\Classes\" + Extension + @"\DefaultIcon", "", editor + ",0");
            registry.SetValue(@"Software\Classes\" + Extension + @"\PerceivedType", "", "Text");
            registry.SetValue(AppKey, "", "Corvelle Level");
            registry.SetValue(AppKey + OpenAppRegPath, "", command);
            registry.SetValue(AppKey + OpenAppRegPath, VersionValue, RegistrationVersion);
            registry.SetValue(AppKey + @"\shell\edit\command", "", command);
            registry.SetValue(AppKey + @"\DefaultIcon", "", editor + ",0");
            string openWith = AppAssocPath + Extension + @"\OpenWithList";
            registry.SetValue(openWith, "", ExeName);
            foreach (char letter in OpenWithLetters)
            {
                registry.SetValue(openWith, letter.ToString(), ExeName);
            }

            registry.SetValue(openWith, "MRUList", "abcde");
            if (OperatingSystem.IsWindows())
            {
                SHChangeNotify(AssociationChanged, 0, 0, 0);
            }
        }

        /// <summary>The editor beside its data folder, written with the system's back slashes.</summary>
        public static string EditorPath(string dataFolderPath) =>
            (dataFolderPath.Replace(Path.GetFileNameWithoutExtension(ExeName) + "_Data", "") + "/" + ExeName).Replace('/', '\\');

        private static bool IsCurrent(IProtocolRegistry registry) =>
            registry.Exists(AppAssocPath + Extension + @"\UserChoice")
            && registry.Exists(AppKey + OpenAppRegPath)
            && registry.GetValue(AppKey + OpenAppRegPath, VersionValue) is { } version
            && Convert.ToInt32(version, System.Globalization.CultureInfo.InvariantCulture) >= RegistrationVersion;

        /// <summary>Tells the shell that a file association changed.</summary>
        [DllImport("Shell32.dll")]
        public static extern void SHChangeNotify(int eventId, uint flags, nint item1, nint item2);
    }
}
