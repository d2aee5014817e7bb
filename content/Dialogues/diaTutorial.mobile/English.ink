INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "the screen"
VAR P2ControlName = "the screen"
VAR AnyControlName = "the screen"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, the new intern! Welcome to the ward. I'm Dr Zud.
Zud: All you need is one finger: tap {P1ControlName}, anywhere.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Still there? Tap {AnyControlName} to go on.
-> END

=== expoTwoPlayer1
Zud: Here's a patient. His heart beats seven times, and the seventh needs a helping hand.
Zud: When the seventh beat comes, tap {P1ControlName}. Right on it.
CorvelleNurse: I'll count for you. Just listen.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: One, two, three, four, five, six... tap!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Spot on! You have the touch. Again!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Nearly! Wait for the seventh beat. The nurse counts one to six; you tap on seven.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: There went the seventh beat. Tap {P1ControlName} next time it comes round.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Good! Same again. Seven, and tap.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: Nice! The sign above tells you if you were early or late.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Lovely. The nurse is about to stop counting. Keep the count in your head.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: All by yourself! He's ticking like a clock. Let's find you a real patient.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Easy, tiger! Not every beat. Only the seventh.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: It's a heart, not a phone game. One tap, on the seventh. You can do it.
-> END
