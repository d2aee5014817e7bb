
/*
 * Names what a count-in event can say, either one word or a whole phrase.
 */
namespace Corvelle.Events;

/// <summary>The words and phrases of a count-in.</summary>
public enum OneshotPhraseToSay
{
    SayReaDyGetSetGoNew,
    SayGetSetGo,
    SayReaDyGetSetOne,
    SayGetSetOne,
    /// <summary>
    /// Keep JustSayRea to JustSayGo together: RunInternal tests them as a range.
    /// </summary>
    JustSayRea,
    JustSayGet,
    JustSaySet,
    JustSayGo,
    JustSayDy,
    JustSayAnd,
    JustSayStop,
    JustSayAndStop,
    Count1,
    Count2,
    Count3,
    Count4,
    Count5,
    Count6,
    Count7,
    Count8,
    SayReadyGetSetGo,
    JustSayReady,
    Count9,
    Count10,
    SaySwitch,
    SayWatch,
    SayListen,
}
