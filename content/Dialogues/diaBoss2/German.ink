INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: Zu langsam, Doc. Ich hatte fünf Kaffee, du keinen.
-> END

=== GameOver_WithDeaths_2
HoodieBoy: Schon wieder? Mein Herz spielt ein Schlagzeugsolo, und du kommst nicht mit.
-> END

=== GameOver_WithDeaths_3
BrewinBarista: Hör auf den Ruf und antworte einen Schlag später. Wie beim Bestellen.
-> END

=== GameOver_WithDeaths_4
HoodieBoy: Das kann ich die ganze Nacht. Ich kann buchstäblich nicht schlafen.
-> END

=== GameOver_WithDeaths_5
Zud: Fünfmal. Vielleicht nächstes Mal nach vier Kaffee Schluss.
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: Zehn! Du bist fast so stur wie meine Espressomaschine.
-> END

=== GameOver_WithDeaths_12
BrewinBarista: Zwölf Versuche. Ich mach euch einen Entkoffeinierten. Euch beiden.
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: Nachschenken! Und wieder von vorn.
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: Meine Hände hören nicht auf zu zittern. Deine auch nicht, was?
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: So knapp! Ich konnte den Entkoffeinierten schon riechen.
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: Ihm geht fast die Puste aus. Antworte weiter, bis zum Schluss.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: Schon wieder die letzte Runde? Meine Beine sind Pudding.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: Gleich ist Feierabend. Noch ein Versuch, dann ruhen wir uns alle aus.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: Du kommst immer wieder für das letzte Lied. Das gefällt mir.
-> END
