using Corvelle.Levels;


namespace Corvelle.Editor;

/// <summary>The Song tab: songs, tempo, bar lengths and sounds, on lanes of their own.</summary>
public class TabSection_Song : TabSection
{
    public override string DefaultControlName() => "Song";

    public override void Setup()
    {
        tab = Tab.Song;
        base.Setup();
    }
}
