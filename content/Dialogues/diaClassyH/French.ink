INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Il dort encore dans son beau costume. Cravate comprise.
MrHalvek: Un gentleman est toujours prêt.
-> END

=== Ending
MrHalvek_happy: Prêt à dormir. La cravate attendra le matin.
MrsHalvek_happy: Bonne nuit, vieux fou.
-> END
