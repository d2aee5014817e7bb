INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Evening, intern. The old master bows a little late, and so does his heart.
-> END

=== OnMusic
Veduz: His answer comes late. The gap from "get" to "set" is a beat and a half, and so is the gap after the clap.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Right on the late answer. He'd bow to that.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: That's the one. Late, but on time.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Two.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Three. Patience is a rhythm too.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Four.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Five. One more bow.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Too soon, or too late. Listen to the typewriter now: tick, tick, tick, and press on the third tick.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: The answer came and went. It's late, not lost: count the clap in again.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: A press! Now listen to the typewriter: tick, tick, tick, and press on the third tick.
-> END

=== Interlude1
Veduz: Six. You took a couple of tries, and that's what tries are for. The master is waiting.
-> END

=== Interlude1Perfect
Veduz_happy: Six, and not one early. Go on, he's been waiting. Patiently, of course.
-> END
