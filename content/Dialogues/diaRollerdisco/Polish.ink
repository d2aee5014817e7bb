INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Wsiadaj, kochanie. Ostatni pociąg do sal tanecznych.
MrHalvek: To samo mówiłaś w tysiąc dziewięćset pięćdziesiątym ósmym.
MrsHalvek_happy: A ty i tak pomyliłeś krok.
-> END

=== Ending
MrHalvek_happy: Jutro o tej samej porze?
MrsHalvek_happy: Ten sam pociąg. [smallPause]To samo miejsce.
-> END
