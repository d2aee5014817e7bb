INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "the space bar"
VAR P2ControlName = "the right half of the keyboard"
VAR AnyControlName = "any key"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Hello, visitor! I'm Dr Zud, and this ward runs on rhythm.
Zud: One key is all you need here: {P1ControlName}. Promise.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Go on, give {AnyControlName} a press. Everyone does. It's very satisfying.
-> END

=== expoTwoPlayer1
Zud: Here's a patient. His heart beats seven times, and the seventh needs a helping hand.
Zud: When the seventh beat comes, press {P1ControlName}. Right on it.
CorvelleNurse: I'll count for you. Just listen.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: One, two, three, four, five, six... press!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Spot on! Are you sure you haven't worked here before? Again!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Nearly! Wait for the seventh beat. The nurse counts one to six; you press on seven.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: There went the seventh beat. Press {P1ControlName} next time it comes round.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Good! Same again. Seven, and press.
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
Zud_surprised: Easy on the keyboard! Not every beat. Only the seventh.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: It's a heart, not a whack-a-mole. One press, on the seventh. You can do it.
-> END
