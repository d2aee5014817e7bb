using System.Globalization;
using Corvelle;
using Corvelle.Engine.Backends;

CVPluginsUtils.DataPath = CVPluginsUtils.UserDataFolder;
SystemLanguage.Current = SystemLanguage.Of(CultureInfo.CurrentUICulture);

using var log = new LogFile(Console.Error);
return DesktopHost.Run(CVConstants.data.titleName, args, CVStartup.Launch);
