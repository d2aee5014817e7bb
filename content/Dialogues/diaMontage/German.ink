INCLUDE CVFunctions.ink
VAR type = "Passive"

// Die Montage: was nach jedem Game Over gesagt wird.

=== GameOver_Montage_WithDeaths_1
Zud: Alle Stationen auf einmal, Frischling. Alle zählen auf dich.
Samurai: Noch einmal. Ab den Türen.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: Die Tassen können warten. Die Herzen nicht.
Zud: Atme durch und dreh noch eine Runde.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: Jedes dieser Lieder hast du schon gespielt. Jetzt kommen sie nur schneller.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: Abschütteln, Doc. Nächster Wurf.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: Noch eine Visite. Wir drehen Runden, bis alle gesund sind.
-> END
