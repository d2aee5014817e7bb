INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: Ein Pinsel ist ein Schwert, das etwas zurücklässt.
Samurai: Atme ein auf der Linie. [smallPause]Drück beim Strich.
-> END

=== Ending
Samurai_happy: Die Steine warten. Darum malen wir sie.
-> END
