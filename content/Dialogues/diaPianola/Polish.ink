INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Słyszy pan? Nikt przy nim nie siedzi.
Zud: To ja usiądę. Lewa ręka jest moja.
-> END

=== Ending
MrsHalvek_happy: Uroczo. Ptaki trzymały rytm lepiej niż mój mąż.
Miner_happy: Ale lampa zostaje zapalona.
-> END
