INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: Evening, intern. Before you meet tonight's patient, a quick refresher.
Veduz_happy: Hearts here beat seven times in a row, and on the seventh they need a hand from you.
-> END

=== Tutorial1
Veduz: Here's our patient. He's nervous: someone is about to visit him.
Veduz: Let the pulse run down the row, and press on the seventh beat. The nurse will count.
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: One, two, three, four, five, six... press!
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: First try! His cheeks have gone pink. Again.
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: Nearly. Watch the numbers above the row: press as the pulse reaches seven.
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: The seventh beat went by. Press when it comes round again.
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: Good. Sometimes a heart skips. Watch: beats five and six go quiet now, and you keep counting anyway.
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: See? Silent beats still count. The seventh is still the seventh.
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: Perfect. Now go and see him; I think his visitor has arrived.
-> END
