INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: He's asleep in his good suit again. Tie and all.
MrHalvek: A gentleman is always ready.
-> END

=== Ending
MrHalvek_happy: Ready for sleep. Keep the tie for morning.
MrsHalvek_happy: Goodnight, you old fool.
-> END
