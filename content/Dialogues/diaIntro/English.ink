INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "the space bar"

=== part1
Zud: Night shift again. Just me, the monitors, and a very long list.
Farmer: Excuse me... Doctor? My heart keeps skipping.
Zud_happy: Skipping? Hearts are meant to keep time, not play hopscotch.
Farmer: It started when the hospital got the new music system.
Zud: Right. Sit down. We'll have a listen.
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: This is where you come in, intern. Yes, you. You have exactly one button: {P1ControlName}.
~ runLevelMethod("PlayTutorialMusic")
Zud: His heart beats along with the music, seven beats at a time.
~ runLevelMethod("ShowArm")
Zud: Your job is the defibrillator. Press on the <bold>seventh</bold> beat, and not a moment sooner.
~ runLevelMethod("CreateRow")
Zud_happy: Count with the nurse. One to six, then press. Easy.
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: Right on the seventh! Again.
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: Close, but a heart is fussy. Count the pulses: one to six... then press on seven.
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: That was the seventh beat going by. Press {P1ControlName} when it comes round again.
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: Whoa, whoa! Only on the seventh. This is a heart, not a drum solo.
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: Good. Keep counting, seven and press.
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: Oh! I can feel it. Steadier already.
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: Once more, and then I'll stop counting for you.
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: Now on your own. The nurse is taking a tea break.
-> END

=== part2
Zud_happy: Well done. He's humming again.
Farmer: Thank you, Doctor. And thank you, whoever pressed the button.
Zud: There's a samurai down the hall whose heart beats in double time. Let's see how you do with him.
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
