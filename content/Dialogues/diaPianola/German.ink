INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Hören Sie das? Da sitzt keiner dran.
Zud: Dann setze ich mich. Die linke Hand gehört mir.
-> END

=== Ending
MrsHalvek_happy: Reizend. Die Vögel hielten den Takt besser als mein Mann.
Miner_happy: Die Lampe bleibt trotzdem an.
-> END
