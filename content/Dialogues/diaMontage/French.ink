INCLUDE CVFunctions.ink
VAR type = "Passive"

// Le montage : ce qui se dit après chaque défaite.

=== GameOver_Montage_WithDeaths_1
Zud: Tous les services à la fois, l'interne. Ils comptent tous sur vous.
Samurai: Encore. Depuis les portes.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: Les tasses peuvent attendre. Les cœurs, non.
Zud: Respirez, et refaites un tour.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: Vous avez déjà joué toutes ces chansons. Elles arrivent juste plus vite.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: On secoue ça, doc. Lancer suivant.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: Encore une tournée. On fait des tournées jusqu'à ce que tout le monde aille bien.
-> END
