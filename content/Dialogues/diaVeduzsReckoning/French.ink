INCLUDE CVFunctions.ink
VAR type = "Passive"

// Veduz, admise dans son propre service : ce qui se dit dans le niveau et après chaque défaite.

=== Reckoning_Intro
Zud: Allongez-vous, Veduz. Ordre du médecin. Le mien, pour une fois.
Veduz: Je connais chaque cœur de ce service à son battement. Sauf celui-ci.
Zud: Alors on écoute ensemble. Le bouton, c'est l'interne qui l'a.
-> END

=== Reckoning_Middle
Veduz: Je suis rentrée, vous savez. Je suis restée sur le seuil, la clé à la main.
Veduz: La lumière du couloir était allumée. Personne ne m'attendait. Alors je suis revenue.
Zud: Et ils vous ont tous vue revenir. Chaque nuit.
Veduz: Qu'ils regardent. Ce soir, c'est moi qui écoute.
-> END

=== Reckoning_Hand
Veduz_surprised: C'est ma main. Je sais garder mon propre tempo.
Zud_happy: Alors gardez-le. On compte avec vous.
-> END

=== Reckoning_Heart
Veduz: ...Le voilà. Plus calme que je croyais.
Zud_happy: Il était là depuis le début. Vous étiez juste de garde.
-> END

=== GameOver_WithDeaths_1
Veduz: Ne me regardez pas comme ça. Encore.
Zud: Ils fixent, ils ne jugent pas. Comptez avec elle, l'interne.
-> END

=== GameOver_WithDeaths_2
Zud: Avec tous ces yeux, on n'entend pas son cœur. Écoutez plutôt la berceuse.
-> END

=== GameOver_WithDeaths_3
Veduz: J'ai dit à cent patients de réessayer. À mon tour.
-> END

=== GameOver_WithDeaths_4
Zud: Respirez. Sept battements. C'est elle qui me l'a appris.
-> END

=== GameOver_WithDeaths_5
Veduz_sad: Ce cœur est peut-être juste fatigué.
Zud: Un cœur fatigué garde quand même le tempo. Encore une.
-> END

=== GameOver_WithDeaths_6
Veduz: Je ne quitte pas ce lit avant de l'entendre. Vous non plus, l'interne.
-> END

=== GameOver_WithDeaths_Max
Zud: Le temps qu'il faudra. La garde de nuit est longue.
-> END
