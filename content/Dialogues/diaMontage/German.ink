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

// Die zweite Hälfte: was nach jedem Game Over gesagt wird, je nachdem, wo es geschah.

=== GameOver_Montage2_WithDeaths_1
Zud: Alle sind dafür zurückgekommen, Assistenzarzt. Lass die Zählung nicht abreißen.
Athlete: Hoch mit dir, Doc. Das Publikum ist noch da.
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: Hey. Ich bin mal durch eine ganze Station gerannt. Ein Lied mehr schaffst du auch.
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: Atme mit ihnen. Jedes Herz in diesem Krankenhaus hält deinen Takt.
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: Ich halte dir eine Tasse warm. Los.
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: Noch eine Runde. Sie gehen nirgendwohin, und wir auch nicht.
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: So lange es eben dauert. Dafür gibt es die Nachtschicht.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: So knapp! Alle noch mal, das ganze Krankenhaus auf einmal!
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: Verlängerung, Doc. Die haben wir schon mal gespielt.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: Die Fenster warten auf dich. Das tun sie immer.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: Ich höre noch zu. Spiel es noch einmal.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: Die allerletzten Schläge! Keiner atmet.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: Es ist fast Morgen. Noch ein Versuch.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: Ein Herz ist noch zu hören. Du weißt, welches.
-> END
