INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: Pędzel to miecz, który coś po sobie zostawia.
Samurai: Wdech na linii. [smallPause]Naciśnij przy pociągnięciu.
-> END

=== Ending
Samurai_happy: Kamienie poczekają. Dlatego je malujemy.
-> END
