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

// The second half: what is said after each game over, by where it happened.

=== GameOver_Montage2_WithDeaths_1
Zud: Everyone came back for this, intern. Don't let the count stop.
Athlete: Up you get, doc. The crowd's still here.
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: Hey. I ran through a whole ward once. You can manage one more song.
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: Breathe with them. Every heart in this hospital is keeping your time.
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: I'll keep a cup warm for you. Go on.
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: One more round. They're not going anywhere, and neither are we.
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: However long it takes. That's what the night shift is for.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: So close! Everyone, once more, the whole hospital at once!
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: Extra innings, doc. We've played those before.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: The windows will wait for you. They always do.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: I'm still listening. Play it again.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: The very last beats! Nobody breathe.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: It's almost morning. One more go.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: One heart left to hear. You know which.
-> END
