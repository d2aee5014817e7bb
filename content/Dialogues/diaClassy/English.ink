INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: Good evening. A table for two, and a little music.
MrsHalvek: And your heart stays at the table, dear.
-> END

=== Ending
MrHalvek_happy: Splendid. It kept step all evening.
MrsHalvek_happy: Now pay the bill, dear.
-> END
