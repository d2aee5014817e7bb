INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, intern! Tonight's patient is Tavo. His heart doesn't beat seven in a row: it claps once, and then it waits for you.
Zud: I wrote forty pages on this. I'll give you the short version.
-> END

=== OnMusic
Zud: Here he is. A voice says "get, set": that gap is the whole lesson. After the clap, wait one gap, and press.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get... set... clap! And one gap later: press!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: First try! I'm adding you to the footnotes.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: There it is! Clap, one gap, press.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Two.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Three. Halfway.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Four.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Five. One more!
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: Close! The gap after the clap is the gap from "get" to "set". Let's count it in again.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: The clap went unanswered. Wait as long as from "get" to "set", then press. From the count again.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: A press, at last! A touch off the gap, though. Once more from the count.
-> END

=== Interlude1
Zud_happy: Six for six! Now four claps a bar, and two of them take a little longer to cross.
Zud: Don't guess. Watch the wave run down the row, and press when it reaches the end.
-> END

=== Interlude2
Zud: Done! A few slipped by, but Tavo's heart is keeping time. His ward is waiting.
-> END

=== Interlude2NoMisses
Zud_happy: Not one miss! Now I have to write a second paper. Go on, Tavo's waiting.
-> END
