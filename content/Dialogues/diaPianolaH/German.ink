INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Es fängt wieder an. Im Dunkeln. Schneller.
Miner: Diesmal beide Hände. Meine.
-> END

=== Ending
Miner_happy: Unentschieden. Nehme ich.
MrsHalvek_happy: Gute Nacht, Klavier.
-> END
