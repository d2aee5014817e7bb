INCLUDE CVFunctions.ink
VAR type = "Passive"

// Le dernier match de Rusko : les discussions entre les manches et ce qui se dit après chaque défaite.

=== Before_Roof
Athlete: Le coach dit que mon genou est fini. Encore un match, puis le banc pour de bon.
Samurai: Alors jouons-le comme si c'était le premier.
Zud: Sur le toit, tous les deux. Gardez son cœur dans le rythme.
-> END

=== Before_Storm
BrewinBarista: Le ciel s'est assombri sur le terrain. Rusko, tu n'as pas à gagner.
Athlete: Je sais. Je veux juste aller au bout.
-> END

=== Ending
Athlete_happy: Dernier retrait. ...Ça n'a pas fait mal. Pas une fois.
Samurai: Un bon match finit dans le rythme.
BrewinBarista_happy: Le café, c'est pour moi. Pour tout le monde.
-> END

=== GameOver_WithDeaths_1
Zud: Mirel lance dans le rythme. Frappe avec elle, pas après.
-> END

=== GameOver_WithDeaths_2
Athlete: Celle-là, c'est mon cœur qui l'a prise. Encore, doc.
-> END

=== GameOver_WithDeaths_3
Zud: Chaque raté de la batte retombe sur Rusko. Compte les tasses.
-> END

=== GameOver_WithDeaths_Max
Zud: Respire. Le match nous attend.
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: Le toit glisse. Ça va. On recommence.
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: L'été ne dure pas. Ce raté non plus.
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: L'air du toit est long. Tiens chaque note jusqu'au bout.
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: Déjà l'automne. On reprend depuis le toit.
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: L'orage est trop fort. Écoute mes tasses, pas le tonnerre.
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: Deux retraits. J'ai encore un swing en moi.
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: Les balles viennent par deux. Deux signaux, deux frappes.
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: L'orage est presque fini. Le match aussi. Encore une fois.
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: Si près. La barre est presque vide, doc.
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: Les dernières manches demandent de la patience, pas de la force.
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: Plus que six mesures. Chaque coup compte double, chaque raté aussi.
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: Repose tes mains. On finit ça ensemble.
-> END
