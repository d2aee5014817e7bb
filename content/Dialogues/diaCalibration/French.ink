INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: Bip ! Bonjour ! Je suis Dode, le moniteur cardiaque. Le Dr Zud a oublié d'éteindre son ordinateur, alors c'est moi le chef.
Dode_happy: Avant votre première garde, on règle deux choses : le retard de votre écran à afficher un battement, et celui de votre doigt à le frapper.
Dode: Toutes les machines sont un peu en retard. Tous les doigts aussi. Je mesure les deux, pour que le retard soit juste.
-> END

=== TapSelected
Dode_happy: Une petite tape ! Net et précis. J'écouterai l'instant où la touche s'enfonce.
-> END

=== SlamSelected
Dode_surprised: Une frappe de bûcheron ! Allez-y en douceur avec le clavier du Dr Zud, s'il vous plaît. Il paie encore le précédent.
-> END

=== TapSelectedEnd
Dode: D'abord, vos yeux. Des carrés vont s'allumer l'un après l'autre pendant que je bipe.
-> END

=== Visual
Dode: Chaque carré doit s'allumer <color=\#928DF7>pile</color> quand vous entendez son bip.
[DESKTOP] Dode: Si les lumières arrivent en retard, appuyez sur la flèche gauche. Si elles arrivent en avance, sur la flèche droite.
[GAMEPAD] Dode: Si les lumières arrivent en retard, appuyez à gauche. Si elles arrivent en avance, appuyez à droite.
Dode_happy: Quand les carrés et les bips sont d'accord, appuyez pour continuer. Rien ne presse ; je continue de biper.
-> END

=== VisualEnd
Dode_happy: Parfait. Vos yeux et vos oreilles sont amis, maintenant.
-> END

=== Input
Dode: Maintenant, votre doigt. Je vais biper huit fois, encore et encore. Appuyez sur le <color=\#928DF7>septième</color> bip. Seulement le septième.
Dode: D'ailleurs, c'est tout le jeu. C'est au septième battement que les cœurs ont besoin d'un coup de main.
Dode_happy: Dix appuis, et pas de ruse : appuyez quand vous le sentez, pas quand vous croyez que je l'attends.
-> END

=== Consistent
Dode_happy: Une régularité de métronome ! J'ai noté votre façon d'appuyer, le jeu vous jugera donc équitablement.
Dode: Le Dr Zud vous attend en bas. Filez !
-> END

=== ConsistentS
Dode_happy: Waouh. Dix appuis, un seul battement. Et si vous étiez une machine, vous aussi ?
Dode: C'est enregistré. Le Dr Zud vous attend en bas. Filez !
-> END

=== Inconsistent1
Dode_sad: Hmm, ces appuis partaient dans tous les sens. Pas d'inquiétude, c'est souvent le cas au premier essai.
Dode: Écoutez le septième bip et laissez votre doigt tomber dessus. On réessaie.
-> END

=== Inconsistent3
Dode: C'est encore un peu hésitant. Pas grave : je garde les réglages habituels, et vous pourrez recalibrer dans les options à tout moment.
Dode_happy: Le Dr Zud vous attend en bas. Filez !
-> END

=== Start
Dode: Appuyez sur la barre d'espace quand vous entendez le bip.
-> END
