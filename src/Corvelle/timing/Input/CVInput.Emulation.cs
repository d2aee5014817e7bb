namespace Corvelle.Timing;

// The keys through which auto-play and held beats press a player's main button.
public static partial class CVInput
{
    public enum PlayerEmuKey
    {
        Down,
        IsDown,
        Up,
        IsUp,
        Null,
    }

    /// <summary>The emulated main keys of P1 and P2.</summary>
    public static PlayerEmuState[] emuStates { get; private set; } = [new(0), new(1)];

    /// <summary>Run once a frame, after everything else, by <see cref="CVInputCaller"/>.</summary>
    public static void LateUpdate()
    {
        foreach (PlayerEmuState key in emuStates)
            key.TakeOver();
    }

    /// <summary>A key that is set in one frame and goes down or up in the next.</summary>
    public sealed class PlayerEmuState(int index)
    {
        public int index { get; } = index;

        public PlayerEmuKey status { get; private set; } = PlayerEmuKey.Up;

        /// <summary>What was set during this frame.</summary>
        public PlayerEmuKey preCache { get; private set; } = PlayerEmuKey.Up;

        /// <summary>The frame in which the last set state shows as a change.</summary>
        public int lastFrameUpdated { get; private set; } = NoFrame;

        public void SetKey(PlayerEmuKey key)
        {
            preCache = key;
            lastFrameUpdated = Clock.Frame + 1;
        }

        /// <summary>Asking is also what turns a past change into the lasting state.</summary>
        public bool GetKey(PlayerEmuKey keyType)
        {
            if (Clock.Frame > lastFrameUpdated)
            {
                status = status switch
                {
                    PlayerEmuKey.Up => PlayerEmuKey.IsUp,
                    PlayerEmuKey.Down => PlayerEmuKey.IsDown,
                    _ => tapsOnly ? PlayerEmuKey.IsUp : status,
                };
            }

            return status == keyType;
        }

        internal void TakeOver()
        {
            if (preCache == PlayerEmuKey.Null)
                return;

            status = preCache;
            preCache = PlayerEmuKey.Null;
        }
    }
}
