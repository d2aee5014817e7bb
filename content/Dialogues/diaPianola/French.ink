INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Vous entendez ? Personne n'est assis devant.
Zud: Alors je m'assois. La main gauche est à moi.
-> END

=== Ending
MrsHalvek_happy: Charmant. Les oiseaux tenaient mieux la mesure que mon mari.
Miner_happy: La lampe reste allumée, quand même.
-> END
