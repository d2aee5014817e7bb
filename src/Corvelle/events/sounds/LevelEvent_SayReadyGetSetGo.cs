/*
 * Holds the settings of a count-in and the rules for its editor buttons. The enable methods read
 * phraseToSay, so a phrase of several words offers to be broken up and a counted number offers to
 * be changed to another event. New and decoded events both go through MoveToOnTopRoom.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Speaks a count-in, or one word of it, with its clicks and spotlights.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_SayReadyGetSetGo : LevelEvent_Base
{
    [JsonProperty]
    [Dropdown(
        [
            "SayReaDyGetSetGoNew", "SayGetSetGo", "SayReaDyGetSetOne", "SayGetSetOne", "JustSayRea", "JustSayDy", "JustSayGet",
            "JustSaySet", "JustSayAnd", "JustSayGo", "JustSayStop", "JustSayAndStop", "SaySwitch", "SayWatch", "SayListen",
            "Count1", "Count2", "Count3", "Count4", "Count5", "Count6", "Count7", "Count8", "Count9", "Count10",
            "SayReadyGetSetGo", "JustSayReady",
        ],
        multiline: true)]
    public OneshotPhraseToSay phraseToSay { get; set; } = OneshotPhraseToSay.SayReaDyGetSetGoNew;

    [JsonProperty]
    [Dropdown(
        ["Nurse", "NurseTired", "NurseSwing", "NurseSwingCalm", "ZudExcited", "ZudCalm", "ZudSlow", "NoneBottom", "NoneTop"])]
    public GameVoiceSource voiceSource { get; set; } = GameVoiceSource.Nurse;

    /// <summary>Crotchets from one word to the next.</summary>
    [JsonProperty]
    public float tick { get; set; } = 1;

    /// <summary>
    /// Scales the voice only, with 100 as the clip's own level; clicks ignore it.
    /// </summary>
    [JsonProperty, IntInfo(0, 200), Slider("%")]
    public int volume { get; set; } = 100;

    /// <summary>
    /// The property carries no value; its attributes make the button, shown as enabled only for
    /// phrases of several words.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableIfPhraseHasTick)), Button("BreakIntoSeparateEvents", "editor.SayReadyGetSetGo.break")]
    public bool breakButton => false;

    [JsonProperty(enableIf: nameof(EnableIfNumber)), Button("ChangeToSetCountSound", "editor.SayReadyGetSetGo.automate")]
    public bool countButton => false;

    /// <summary>
    /// Lists the same phrases as isPhrase and GetWordSequence. A new phrase has to be added to all
    /// three, or its button, its silence and its words would disagree.
    /// </summary>
    public bool EnableIfPhraseHasTick() => phraseToSay is OneshotPhraseToSay.SayReaDyGetSetGoNew or OneshotPhraseToSay.SayGetSetGo
        or OneshotPhraseToSay.SayReaDyGetSetOne or OneshotPhraseToSay.SayGetSetOne or OneshotPhraseToSay.SayReadyGetSetGo;

    /// <summary>
    /// Goes by the member's name, so it holds for Count1 to Count10 wherever they stand in the
    /// enum.
    /// </summary>
    public bool EnableIfNumber() => phraseToSay.ToString().StartsWith("Count", StringComparison.Ordinal);

    public override void OnCreate()
    {
        base.OnCreate();
        MoveToOnTopRoom();
    }

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        // Comes after base.Decode, so it works on an event whose properties are already filled.
        MoveToOnTopRoom(dict);
    }
}
