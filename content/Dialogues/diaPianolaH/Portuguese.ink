INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Começou de novo. No escuro. Mais rápido.
Miner: Desta vez, as duas mãos. As minhas.
-> END

=== Ending
Miner_happy: Empate. Eu aceito.
MrsHalvek_happy: Boa noite, piano.
-> END
