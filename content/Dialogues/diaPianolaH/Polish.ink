INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Znowu zaczęło. W ciemności. Szybciej.
Miner: Tym razem obie ręce. Moje.
-> END

=== Ending
Miner_happy: Remis. Biorę.
MrsHalvek_happy: Dobranoc, pianino.
-> END
