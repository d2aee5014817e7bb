INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "the space bar"
VAR P2ControlName = "the right half of the keyboard"
VAR AnyControlName = "any key"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, the new intern! Welcome to the ward. I'm Dr Zud.
Zud: Our patients' hearts have forgotten how to keep time. You'll help them remember, with one button.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Still there? Press {AnyControlName} to go on. It won't bite. Much.
-> END

=== expoTwoPlayer1
Zud: Here comes our first patient. Listen to his heart: it beats seven times, and on the seventh it needs a push.
[1P] Zud: When the seventh beat comes round, press {P1ControlName}. Not before, not after. On it.
[2P] Zud: You two share this row. <color={TopStripColor}>Top player</color> goes first: press on the seventh beat.
CorvelleNurse: I'll count out loud for you. One, two, three... you'll see.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: One, two, three, four, five, six... and press!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Right on the seventh! You're a natural. Again!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Close! The heart wants the press <bold>on</bold> the seventh beat. Count with the nurse: one to six, then press.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: That was the seventh beat sailing past. Press {P1ControlName} when it comes back round.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Good. The pulse goes down the row, and the seventh beat is yours. Once more.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: There you go! Early or late, the sign up top tells you which. Keep going.
[2P] Zud_happy: Now, <color={BottomStripColor}>bottom player</color>, the row is yours. Same rule: the seventh beat.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Lovely. The nurse will stop counting soon, so start counting in your head.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: All on your own! He's ticking like a clock. I think you're ready for a real ward.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Whoa, whoa! Not on every beat! Only the seventh. This is a heart, not a drum kit.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Again with the drum solo? One press. On the seventh. I believe in you. Mostly.
-> END
