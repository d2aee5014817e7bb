INCLUDE CVFunctions.ink
VAR type = "Passive"

// Tavo's night boss: what is said after each game over, before the checkpoint and after it.

=== GameOver_WithDeaths_1
HoodieBoyAlternate: See? Told you. Nothing to fix.
Zud: That's not a diagnosis, Tavo. Again, intern.
-> END

=== GameOver_WithDeaths_2
BrewinBarista: He never misses a beat when he plays. He's missing them on purpose.
Zud: Then we keep the beat for him.
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: Why are you still here? Go home.
Zud: The night shift is home. One more try.
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: I kept his cup. The chipped one. He always asks for the chipped one.
Zud: Hold on to it. He'll ask again.
-> END

=== GameOver_WithDeaths_5
Zud: Count with the riff, intern, not with his temper. The riff keeps time. He doesn't.
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ...You're stubborn, doc.
Zud: So is your heart. That's the good news.
-> END

=== GameOver_WithDeaths_Max
Zud: Breathe. Count to seven. We are not leaving bed nine like this.
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: That was close. ...Closer than I wanted.
BrewinBarista: He's playing with me again. Don't stop now.
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: The last stretch, intern. Both of them on the same beat. Press when they both do.
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: He smiled. Did you see? Just before it went dark.
Zud: I saw. Once more.
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: Fine. One more. For the cup.
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: You know this part by heart now. So does he.
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: We start from the last chorus as often as it takes.
-> END
