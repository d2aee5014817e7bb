INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Todos a bordo, querido. O último trem para os salões de baile.
MrHalvek: Você disse isso em mil novecentos e cinquenta e oito.
MrsHalvek_happy: E mesmo assim você errou o passo.
-> END

=== Ending
MrHalvek_happy: Amanhã no mesmo horário?
MrsHalvek_happy: O mesmo trem. [smallPause]O mesmo assento.
-> END
