INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: Un pincel es una espada que deja algo tras de sí.
Samurai: Inspira en la línea. [smallPause]Pulsa en el trazo.
-> END

=== Ending
Samurai_happy: Las piedras esperan. Por eso las pintamos.
-> END
