INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: The sign says closed. [smallPause]Can I wait in here?
BrewinBarista_happy: Only if you don't mind me singing while I wipe.
-> END

=== Ending
HoodieBoy_happy: What was that song?
BrewinBarista_happy: Something from home. [smallPause]The sea sang it first.
-> END
