INCLUDE CVFunctions.ink
VAR type = "Passive"

// Veduz, admitted to her own ward: what is said in the level, and after each game over.

=== Reckoning_Intro
Zud: Lie down, Veduz. Doctor's orders. Mine, for once.
Veduz: I know every heart on this ward by its beat. Just not this one.
Zud: Then we listen together. The intern has the button.
-> END

=== Reckoning_Middle
Veduz: I went home, you know. I stood on the doorstep with the key in my hand.
Veduz: The hall light was on. Nobody was waiting. So I came back.
Zud: And they all watched you come back. Every night.
Veduz: Let them look. Tonight I'm listening.
-> END

=== Reckoning_Hand
Veduz_surprised: That's my hand. I can keep my own time.
Zud_happy: Then keep it. We'll count with you.
-> END

=== Reckoning_Heart
Veduz: ...There it is. Quieter than I thought.
Zud_happy: It was there all along. You were just on shift.
-> END

=== GameOver_WithDeaths_1
Veduz: Don't look at me like that. Again.
Zud: They're staring, not judging. Count with her, intern.
-> END

=== GameOver_WithDeaths_2
Zud: You can't hear her heart over the eyes. Listen to the lullaby instead.
-> END

=== GameOver_WithDeaths_3
Veduz: I've told a hundred patients to try again. My turn.
-> END

=== GameOver_WithDeaths_4
Zud: Breathe. Seven beats. She taught me that.
-> END

=== GameOver_WithDeaths_5
Veduz_sad: Maybe this heart is just tired.
Zud: Tired hearts still keep time. One more.
-> END

=== GameOver_WithDeaths_6
Veduz: I'm not leaving this bed until I hear it. Neither are you, intern.
-> END

=== GameOver_WithDeaths_Max
Zud: As long as it takes. The night shift is long.
-> END
