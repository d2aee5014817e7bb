INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: All aboard, dear. The last train to the dance halls.
MrHalvek: You said that in nineteen fifty-eight.
MrsHalvek_happy: And you still missed the step.
-> END

=== Ending
MrHalvek_happy: Same time tomorrow?
MrsHalvek_happy: Same train. [smallPause]Same seat.
-> END
