INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Dormiu de terno bom de novo. Com gravata e tudo.
MrHalvek: Um cavalheiro está sempre pronto.
-> END

=== Ending
MrHalvek_happy: Pronto para dormir. A gravata fica para a manhã.
MrsHalvek_happy: Boa noite, seu velho bobo.
-> END
