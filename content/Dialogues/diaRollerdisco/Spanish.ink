INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Al tren, querido. El último hacia los salones de baile.
MrHalvek: Eso dijiste en mil novecientos cincuenta y ocho.
MrsHalvek_happy: Y aun así te perdiste el paso.
-> END

=== Ending
MrHalvek_happy: ¿Mañana a la misma hora?
MrsHalvek_happy: El mismo tren. [smallPause]El mismo asiento.
-> END
