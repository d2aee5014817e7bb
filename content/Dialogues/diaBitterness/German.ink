INCLUDE CVFunctions.ink
VAR type = "Passive"

// Tavos Nachtboss: was nach jedem Game Over gesagt wird, vor dem Kontrollpunkt und danach.

=== GameOver_WithDeaths_1
HoodieBoyAlternate: Siehst du? Hab ich doch gesagt. Nichts zu reparieren.
Zud: Das ist keine Diagnose, Tavo. Noch mal, Frischling.
-> END

=== GameOver_WithDeaths_2
BrewinBarista: Wenn er spielt, verpasst er nie einen Schlag. Er verpasst sie mit Absicht.
Zud: Dann halten wir den Takt für ihn.
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: Warum bist du noch hier? Geh nach Hause.
Zud: Die Nachtschicht ist mein Zuhause. Noch ein Versuch.
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: Ich hab seine Tasse aufgehoben. Die angeschlagene. Er will immer die angeschlagene.
Zud: Heb sie auf. Er fragt wieder danach.
-> END

=== GameOver_WithDeaths_5
Zud: Zähl mit dem Riff, Frischling, nicht mit seiner Laune. Das Riff hält den Takt. Er nicht.
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ...Du bist stur, Doc.
Zud: Dein Herz auch. Das ist die gute Nachricht.
-> END

=== GameOver_WithDeaths_Max
Zud: Atme. Zähl bis sieben. So verlassen wir Bett neun nicht.
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: Das war knapp. ...Knapper, als mir lieb war.
BrewinBarista: Er spielt wieder mit mir. Hör jetzt nicht auf.
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: Die letzte Strecke, Frischling. Beide im selben Takt. Drück, wenn beide drücken.
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: Er hat gelächelt. Hast du's gesehen? Kurz bevor es dunkel wurde.
Zud: Hab ich. Noch einmal.
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: Na gut. Noch einmal. Für die Tasse.
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: Den Teil kannst du jetzt auswendig. Er auch.
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: Wir fangen beim letzten Refrain an, so oft es nötig ist.
-> END
