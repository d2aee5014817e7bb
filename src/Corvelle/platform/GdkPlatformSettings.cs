using Corvelle.Core;

namespace Corvelle.Platforms;

/// <summary>The product's ids in the console store, as the build was given them; empty in other builds.</summary>
public static class GdkPlatformSettings
{
    public static readonly string gameConfigTitleId = CVUtils.BuildSetting("ConsoleStoreTitleId");

    /// <summary>The store's service configuration id of the product.</summary>
    public static readonly string gameConfigScid = CVUtils.BuildSetting("ConsoleStoreServiceConfigId");

    [Obsolete("gameConfigSandbox will be removed in future releases. Please do not use.")]
    public static readonly string gameConfigSandbox = "";
}
