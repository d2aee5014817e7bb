INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, you again! A quick refresher before the big night. No slides, I promise.
-> END

=== OnMusic
Zud: A clap, a gap, and your press. "Get, set" tells you how long the gap is. Six claps and we're done.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set... clap. Press one gap later!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Still got it! Five more.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: There we go. Five more.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Two.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Three.
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: Three. Player 2, the patient is yours now!
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Four.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Five. Last one.
-> END

=== Interlude2
Zud: Six! A few wobbles, but you'll be fine. Probably. Off you go.
-> END

=== Interlude2NoMisses
Zud_happy: Six clean claps. I had a speech ready in case you missed. Now I'll never get to use it.
-> END
