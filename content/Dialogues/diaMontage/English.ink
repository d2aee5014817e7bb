INCLUDE CVFunctions.ink
VAR type = "Passive"

// The montage: what is said after each game over.

=== GameOver_Montage_WithDeaths_1
Zud: Every ward at once, intern. They're all counting on you.
Samurai: Again. From the doors.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: The cups can wait. The hearts can't.
Zud: Breathe, and go round once more.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: You've played every one of these songs before. They just come faster now.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: Shake it off, doc. Next pitch.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: Rounds again. We do rounds until everyone is well.
-> END
