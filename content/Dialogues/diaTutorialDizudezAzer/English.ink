INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Intern! Mr Halvek's heart swings. Long, short, long, short, like a dance. I dance, you know.
-> END

=== OnMusic
Zud: The beats lean: each pair is long, then short. Don't fight it; count the numbers and press on seven.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Swung and hit! Two more.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: That's the swing. Two more.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Two. One to go.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Seven went by. It swings, so it comes a little late: follow the numbers to seven.
-> END

=== Interlude1
Zud: Three! Now the pulse starts a beat later. It still leans, and seven is still seven.
-> END

=== Interlude2
Zud: Three more! A stumble or two, but every dancer treads on a toe. The Halveks are waiting.
-> END

=== Interlude2NoMisses
Zud_happy: Not a toe trodden on! Go on, the Halveks are saving you a dance.
-> END
