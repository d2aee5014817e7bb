INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: Na tabliczce jest zamknięte. [smallPause]Mogę poczekać w środku?
BrewinBarista_happy: Tylko jeśli nie przeszkadza ci, że śpiewam przy wycieraniu.
-> END

=== Ending
HoodieBoy_happy: Co to była za piosenka?
BrewinBarista_happy: Coś z domu. [smallPause]Morze zaśpiewało ją pierwsze.
-> END
