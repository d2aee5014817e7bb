INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Er schläft schon wieder im guten Anzug. Samt Krawatte.
MrHalvek: Ein Gentleman ist immer bereit.
-> END

=== Ending
MrHalvek_happy: Bereit zum Schlafen. Die Krawatte hebe ich für morgen auf.
MrsHalvek_happy: Gute Nacht, du alter Narr.
-> END
