INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Evening, intern. Tavo's heart has a new trick: it changes pace without asking anyone.
-> END

=== OnMusic
Veduz: The basics first. "Get, set" gives you the gap. The clap comes, and you press one gap after it.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set, clap... and press!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: First try. Show-off.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: That's it. Clap, gap, press.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Two.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Three. My circuits are impressed.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Four.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Five. One to go.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Nearly. Keep the gap from "get" to "set" in your head, and press that long after the clap. From the count again.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: The clap is only half of it; your press is the other half. Let's count it in again.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: You pressed! A little off the gap. From the count once more.
-> END

=== Interlude1
Veduz: Good. Now he changes pace. When the voice says "ready", the gaps get shorter: one beat instead of two.
Veduz: When it says "get, set" again, they go back to two. Fourteen claps.
-> END

=== Interlude2
Veduz: He sped up, he slowed down, and you kept up. Mostly. His ward is next.
-> END

=== Interlude2NoMisses
Veduz_happy: Fourteen out of fourteen. Go and see him before he changes tempo again.
-> END
