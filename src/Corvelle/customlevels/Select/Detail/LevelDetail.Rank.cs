using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.CustomLevels;

// The letter on the rank ticket. Every rank is written in the ticket's letter colour, but the three S grades are drawn
// and shine: a glint runs across them over and over while the ticket shows them.
public sealed partial class LevelDetail
{
    private const float RankLetterFrameSeconds = 1f / 12;
    private const float RankLetterWidth = 18, RankLetterHeight = 12;

    public Sprite[] rankSSprites = [], rankSPlusSprites = [], rankSMinusSprites = [];
    public SpriteAnimation rankLetterAnimation = null!;
    private Image rankLetterImage = null!;

    /// <summary>The ticket shows a shining S letter, not a written one.</summary>
    public bool RankLetterAnimated => rankLetterImage.Node.Active && rankLetterAnimation.playing && !rankLetter.Node.Active;

    private const float RankTicketX = -10, RankTicketWidth = 26, RankTicketHeight = 18;

    /// <summary>
    /// The ticket stands behind the tablet's screen: hidden, it is wholly behind it; shown, its upper part, with the
    /// letter, sticks out above the tablet.
    /// </summary>
    private void BuildRankTicket()
    {
        rankTicket = tablet.AddRect("Rank ticket").Place(Anchor.UpperRight, RankTicketX, RankTicketHideYPos, RankTicketWidth, RankTicketHeight);
        rankTicketImage = rankTicket.AddImage(Theme.RaisedPlate, Color.White);
        rankTicketImage.Box.Fill();
        rankLetter = rankTicket.AddLabel("", Anchor.UpperCenter, Color.Black);
        rankLetter.RichText = false;
        rankLetter.Box.Place(Anchor.UpperCenter, 0, -1, RankTicketWidth, 11);
        rankLetter.Alignment = Anchor.MiddleCenter;
        BuildRankLetterAnimation();
    }

    private void BuildRankLetterAnimation()
    {
        rankSSprites = Frames("S");
        rankSPlusSprites = Frames("SPlus");
        rankSMinusSprites = Frames("SMinus");
        rankLetterImage = rankTicket.AddImage((Sprite?)null, Color.White);
        rankLetterImage.Box.Place(Anchor.UpperCenter, 0, 0, RankLetterWidth, RankLetterHeight);
        rankLetterImage.CatchesPointer = false;
        rankLetterAnimation = rankLetterImage.Node.Add<SpriteAnimation>();
        rankLetterAnimation.singleSpriteDuration = RankLetterFrameSeconds;
        rankLetterImage.Node.Active = false;

        static Sprite[] Frames(string letter) => [.. AssetStore.Sheet(PagerStyle.Sheet + "/Rank/" + letter).Frames];
    }

    /// <summary>The frames of a shining letter for S, S+ and S-; none for every other rank.</summary>
    public Sprite[]? AnimatedRankFrames(Rank rank) =>
        rank == Rank.S ? rankSSprites : rank == Rank.Splus ? rankSPlusSprites : rank == Rank.Sminus ? rankSMinusSprites : null;

    private void ShowRankLetter(Rank rank)
    {
        Sprite[]? frames = AnimatedRankFrames(rank);
        rankLetter.Node.Active = frames is null;
        rankLetterImage.Node.Active = frames is not null;
        if (frames is null)
        {
            rankLetterAnimation.Stop();
            return;
        }

        rankLetterAnimation.currentAnimationData = new SpriteAnimation.SpriteAnimationData { name = "Rank", sprites = frames };
        rankLetterAnimation.Play();
    }
}
