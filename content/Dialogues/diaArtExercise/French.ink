INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: Un pinceau est un sabre qui laisse quelque chose derrière lui.
Samurai: Inspire sur la ligne. [smallPause]Appuie sur le trait.
-> END

=== Ending
Samurai_happy: Les pierres attendent. C'est pour ça qu'on les peint.
-> END
