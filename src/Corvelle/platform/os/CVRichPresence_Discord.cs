using Corvelle.Core;

namespace Corvelle.Platforms;

/// <summary>
/// The presence back end of the chat service: it connects when it can, tries again every few seconds when it cannot, and
/// never stops the game over it.
/// </summary>
public sealed class CVRichPresence_Discord : CVRichPresenceHandler
{
    /// <summary>The service's limit on a line, in bytes of UTF-8.</summary>
    public const int MaxFieldBytes = 127;

    public const string LargeImageKey = "corvelle_icon_for_fb_png";
    public const string LargeImageText = "Dodovur.";
    public const string DetailsKeyPrefix = "discord.";

    /// <summary>Seconds of unscaled time between tries to reach the service.</summary>
    public const float reconnectInterval = 5;

    /// <summary>The product's ids with the chat service and the store, as the build was given them; no build has a default.</summary>
    public static readonly string ClientId = CVUtils.BuildSetting("ChatApplicationClientId");

    public static readonly string StoreApplicationId = CVUtils.BuildSetting("StoreApplicationId");

    /// <summary>
    /// Makes a client for an application id, without needing the chat program to run. No service is built in, so the
    /// default refuses, and the back end keeps waiting; a build for a platform with one sets it.
    /// </summary>
    public static Func<string, IChatClient> connect = static _ => throw new ChatClientException("no chat service on this system");

    public IChatClient? client;
    public string? currentUsername;
    public long currentUserID = -1;

    /// <summary>Unscaled time at which the next connection is tried.</summary>
    public double nextReconnectTime;

    public override string? UserName => currentUsername;

    public override long UserId => currentUserID;

    public override void Setup()
    {
        try
        {
            client = connect(ClientId);
        }
        catch (Exception error)
        {
            Log.Error($"Discord is not initialized: {error}");
            Dispose();
            return;
        }

        try
        {
            client.RegisterStoreLaunch(StoreApplicationId);
        }
        catch (ChatClientException error)
        {
            Log.Error("Discord: failed to register steam launch method: " + error.Message);
        }

        client.CurrentUserUpdated += TakeCurrentUser;
    }

    private void TakeCurrentUser()
    {
        if (client is null)
            return;

        (currentUserID, currentUsername) = client.CurrentUser;
    }

    public override void Dispose()
    {
        if (client is { } old)
        {
            client = null;
            old.CurrentUserUpdated -= TakeCurrentUser;
            old.Dispose();
        }

        nextReconnectTime = Clock.UnscaledTime + reconnectInterval;
    }

    public override void Update()
    {
        if (client is null)
        {
            if (Clock.UnscaledTime >= nextReconnectTime)
                Setup();
            return;
        }

        try
        {
            client.RunCallbacks();
        }
        catch (Exception)
        {
            Dispose();
        }
    }

    public override void ClearPresence()
    {
        if (client is null)
            return;

        Ignore(client.ClearActivity);
    }

    public override void SetPresence(string state, string details)
    {
        if (client is not { } chat)
            return;

        if (details.Length > 0)
            details = CVString.Get(DetailsKeyPrefix + details);

        var activity = new ChatActivity(state.TruncateAnyEncoding(MaxFieldBytes), details.TruncateAnyEncoding(MaxFieldBytes),
            LargeImageKey, LargeImageText);
        Ignore(() => chat.UpdateActivity(activity));
    }

    /// <summary>The service's answer to an activity change is of no use to the game, nor is its refusal.</summary>
    private static void Ignore(Action request)
    {
        try
        {
            request();
        }
        catch (ChatClientException)
        {
        }
    }
}
