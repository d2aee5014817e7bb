INCLUDE CVFunctions.ink
VAR type = "Passive"

// Rusko's last game: the talks between innings and what is said after each game over, by the bar it came at.

=== Before_Roof
Athlete: Coach says my knee is done. One more game, then the bench for good.
Samurai: Then we play it as if it were the first.
Zud: Up to the roof, both of you. Keep his heart on the beat.
-> END

=== Before_Storm
BrewinBarista: The sky's gone dark over the field. Rusko, you don't have to win.
Athlete: I know. I want to finish it, that's all.
-> END

=== Ending
Athlete_happy: Last out. ...It didn't hurt. Not once.
Samurai: A good game ends on the beat.
BrewinBarista_happy: Coffee's on me. All of you.
-> END

=== GameOver_WithDeaths_1
Zud: Mirel throws on the beat. Swing with her, not after her.
-> END

=== GameOver_WithDeaths_2
Athlete: My heart took that one. Again, doc.
-> END

=== GameOver_WithDeaths_3
Zud: Every miss of the bat lands on Rusko. Count the cups, intern.
-> END

=== GameOver_WithDeaths_Max
Zud: Breathe. The game waits for us.
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: The roof's slippery. I'm fine. Go again.
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: Summer does not last. Neither will this miss.
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: The roof tune is long. Hold each note to its end.
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: Autumn already. We start from the roof.
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: The storm's too loud. Listen for my cups, not the thunder.
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: Two down. I still have a swing in me.
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: The balls come in pairs now. Two cues, two swings.
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: The storm is almost over. So is the game. Once more.
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: So close. The bar's nearly empty, doc.
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: The last innings ask for patience, not strength.
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: Six bars left. Every hit counts twice, and so does every miss.
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: Rest your hands. We finish this together.
-> END
