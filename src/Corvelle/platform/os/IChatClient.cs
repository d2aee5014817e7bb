namespace Corvelle.Platforms;

/// <summary>
/// What the game asks of a chat service's friends list: who the player is there, and what to show of their activity. No
/// service is built into this game; a back end is handed a client when one exists.
/// </summary>
public interface IChatClient : IDisposable
{
    /// <summary>Raised when the service has told who is signed in; <see cref="CurrentUser"/> then answers.</summary>
    event Action? CurrentUserUpdated;

    /// <summary>The signed-in user's id and name on the service.</summary>
    (long Id, string Name) CurrentUser { get; }

    /// <summary>Asks the service to start the game through the store's launcher; a refusal throws a <see cref="ChatClientException"/>.</summary>
    void RegisterStoreLaunch(string storeApplicationId);

    /// <summary>Delivers what the service has sent since the last call; a lost connection throws.</summary>
    void RunCallbacks();

    void UpdateActivity(ChatActivity activity);

    void ClearActivity();
}

/// <summary>One activity line in the friends list: what the player does (details), how far (state), and the game's picture.</summary>
public readonly record struct ChatActivity(string State, string Details, string LargeImageKey, string LargeImageText);

/// <summary>The chat service refused a request, with its own message.</summary>
public sealed class ChatClientException(string message) : Exception(message);
