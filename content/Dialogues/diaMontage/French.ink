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

// La seconde moitié : ce qui est dit après chaque défaite, selon l'endroit.

=== GameOver_Montage2_WithDeaths_1
Zud: Tout le monde est revenu pour ça, interne. Ne laisse pas le compte s'arrêter.
Athlete: Debout, doc. Le public est toujours là.
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: Hé. Un jour, j'ai traversé tout un service en courant. Tu peux tenir une chanson de plus.
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: Respire avec eux. Chaque cœur de cet hôpital garde ton tempo.
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: Je te garde une tasse au chaud. Vas-y.
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: Encore une tournée. Ils ne vont nulle part, et nous non plus.
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: Le temps qu'il faudra. C'est à ça que sert la garde de nuit.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: Si près ! Tout le monde, encore une fois, tout l'hôpital d'un coup !
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: Manches supplémentaires, doc. On en a déjà joué.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: Les fenêtres t'attendront. Elles le font toujours.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: J'écoute toujours. Rejoue-le.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: Les tout derniers battements ! Personne ne respire.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: C'est presque le matin. Encore une fois.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: Il reste un cœur à entendre. Tu sais lequel.
-> END
