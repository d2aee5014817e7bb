namespace Corvelle.Core;

/// <summary>
/// The hand skins by slot and player. Each is read from its picture when first asked for, as a start shows none of them
/// before its menus; a missing picture is written then.
/// </summary>
public sealed class ArmSkinTable(int slots, int players)
{
    private readonly ArmSkin?[,] entries = new ArmSkin?[slots, players];

    public ArmSkin this[int slot, int player]
    {
        get
        {
            if (entries[slot, player] is { loaded: true } known)
                return known;

            // Entered first, so that a picture that fails to load leaves the default colours.
            ArmSkin skin = entries[slot, player] ??= new ArmSkin(slot, (CVPlayer)player);
            try
            {
                skin.Load();
            }
            catch (Exception error) when (CVFile.IsFileError(error))
            {
                Log.Warning($"Could not load the sleeve of {(CVPlayer)player} in slot {slot}: {error.Message}");
            }

            return skin;
        }

        set => entries[slot, player] = value;
    }

    /// <summary>Lets go of every skin, so that each is read again when next asked for.</summary>
    public void Forget() => Array.Clear(entries);
}
