/*
 * Carries the clearRedo choice through a using block, as SaveData opens around its panel save;
 * disposing changes no state.
 */
namespace Corvelle;

public sealed partial class SaveStateScope(bool clearRedo) : IDisposable
{
    public readonly bool clearRedo = clearRedo;

    public void Dispose()
    {
    }
}
