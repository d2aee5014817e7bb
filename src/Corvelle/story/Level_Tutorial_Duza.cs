using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The swing lesson in Tavo's ward. The level file teaches it all; the class only hangs the spiders from the ceiling, for
/// the file to let down and draw up.
/// </summary>
public sealed class Level_Tutorial_Duza(CVLevelData data) : LevelBase(data)
{
    private const float SpiderX = 112, SpiderY = 320;

    public Spider? spider;

    public override void Init()
    {
    }

    public override void preactions()
    {
    }

    public override void actions()
    {
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        spider = LoadPublicPrefab(Spider.TemplateName).Get<Spider>();
        if (spider is not null)
        {
            spider.Node.LocalX = SpiderX;
            spider.Node.LocalY = SpiderY;
            spider.Node.Active = false;
        }

        yield return Wait.NextFrame;
    }

    [Scriptable]
    public void LowerSpider(bool bigSpider)
    {
        if (ShowSpider() is { } shown)
            shown.Lower(bigSpider);
    }

    [Scriptable]
    public void RaiseSpider(bool bigSpider)
    {
        if (ShowSpider() is { } shown)
            shown.Raise(bigSpider);
    }

    [Scriptable]
    public void ToggleHand(bool enable)
    {
        if (ScriptExtra(spider, "spider") is { } prop)
            prop.handTrans.Active = enable;
    }

    private Spider? ShowSpider()
    {
        if (ScriptExtra(spider, "spider") is not { } prop)
            return null;
        if (!prop.Node.Active)
            prop.Node.Active = true;
        return prop;
    }
}
