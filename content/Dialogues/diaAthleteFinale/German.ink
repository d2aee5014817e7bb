INCLUDE CVFunctions.ink
VAR type = "Passive"

// Ruskos letztes Spiel: die Gespräche zwischen den Innings und was nach jeder Niederlage gesagt wird.

=== Before_Roof
Athlete: Der Trainer sagt, mein Knie ist hinüber. Noch ein Spiel, dann für immer die Bank.
Samurai: Dann spielen wir es, als wäre es das erste.
Zud: Aufs Dach, ihr beiden. Haltet sein Herz im Takt.
-> END

=== Before_Storm
BrewinBarista: Über dem Feld ist es dunkel geworden. Rusko, du musst nicht gewinnen.
Athlete: Ich weiß. Ich will es nur zu Ende bringen.
-> END

=== Ending
Athlete_happy: Letztes Aus. ...Es hat nicht wehgetan. Kein einziges Mal.
Samurai: Ein gutes Spiel endet im Takt.
BrewinBarista_happy: Der Kaffee geht auf mich. Für alle.
-> END

=== GameOver_WithDeaths_1
Zud: Mirel wirft im Takt. Schlag mit ihr, nicht nach ihr.
-> END

=== GameOver_WithDeaths_2
Athlete: Das hat mein Herz abbekommen. Nochmal, Doc.
-> END

=== GameOver_WithDeaths_3
Zud: Jeder Fehlschlag trifft Rusko. Zähl die Tassen, Praktikant.
-> END

=== GameOver_WithDeaths_Max
Zud: Atme. Das Spiel wartet auf uns.
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: Das Dach ist rutschig. Mir geht's gut. Nochmal.
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: Der Sommer vergeht. Dieser Fehler auch.
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: Die Dachmelodie ist lang. Halte jeden Ton bis zum Ende.
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: Schon Herbst. Wir fangen auf dem Dach an.
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: Der Sturm ist zu laut. Hör auf meine Tassen, nicht auf den Donner.
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: Zwei aus. Ein Schlag steckt noch in mir.
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: Die Bälle kommen jetzt paarweise. Zwei Zeichen, zwei Schläge.
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: Der Sturm ist fast vorbei. Das Spiel auch. Noch einmal.
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: So knapp. Der Balken ist fast leer, Doc.
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: Die letzten Innings brauchen Geduld, nicht Kraft.
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: Noch sechs Takte. Jeder Treffer zählt doppelt, jeder Fehler auch.
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: Ruh deine Hände aus. Wir bringen das zusammen zu Ende.
-> END
