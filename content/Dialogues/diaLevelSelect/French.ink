INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: Bien joué, l'interne. Le fermier est rentré chez lui le cœur tranquille.
Zud: Vous avez survécu au premier patient. Mieux que les deux derniers internes.
{feedback:
- "VeryEarly": Zud: Au fait, vous appuyez un peu <bold>tôt</bold>. Les cœurs détestent qu'on les presse.
- "SlightlyEarly": Zud: Un poil tôt par-ci par-là. Rien qu'une garde de nuit ne corrige.
- "SlightlyLate": Zud: Un poil tard par-ci par-là. Rien qu'une garde de nuit ne corrige.
- "VeryLate": Zud: Au fait, vous appuyez un peu <bold>tard</bold>. Les cœurs détestent attendre.
- "Missed": Zud: Au fait, vous avez laissé filer quelques battements. Un cœur n'attend pas.
- else: Zud_happy: Et votre timing est net. Étrangement net.
}
Zud: Voici le service principal. Ici, chaque cœur bat à sa propre mesure.
Zud: Allez à gauche et à droite pour passer les lits. Appuyez pour ouvrir un moniteur.
Zud_happy: Premier lit : le sabreur. Il vous attend, très poliment.
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: L'interne ! Arrêtez de faire les cent pas !
Zud: Vous creusez une tranchée dans le sol, et je viens de le faire laver.
-> END

=== MashingLockedLevel
Zud_angry: Ce patient n'est pas encore prêt pour vous.
Zud: Appuyer plus fort ne le rend pas plus prêt. J'ai vérifié. Souvent.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: Docteur. Mon cœur frappe chaque fois que frappe mon sabre.
Samurai: Le sabre est très rapide. Je suis inquiet.
Zud: Pas d'inquiétude. On va compter ensemble.
-> END

=== Level_DojoTechno_Passed
Samurai_happy: Ma lame et mon cœur sont de nouveau d'accord. Je m'incline.
Zud: Il s'incline devant tout le monde. Prenez-le quand même, c'est un beau salut.
{mistakeCount > 0:
    Samurai: Vous avez manqué {mistakeCount} battements. Un vrai élève compte ses échecs.
    Zud: Il le dit gentiment. Je crois.
}
-> END

=== Level_RaroveduZizedez_New
Zud: Le sabreur ne dort pas. Il s'entraîne la nuit, « quand les ombres ne regardent pas ».
Samurai: J'ai tranché quatre bougies et un rideau.
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: À présent je dormirai comme une lame au fourreau.
Zud: Et le rideau sera sur sa facture.
-> END

=== Level_Intimate_New
Girl: Salut ! Je m'appelle Zeveve. Lui, c'est Denno. Il est tombé du toboggan.
Boy: Je suis pas tombé. J'ai... atterri en avance.
Zud: Son cœur saute un battement chaque fois qu'elle parle. Voyons pourquoi.
Zud: Enfin, faisons semblant de ne pas déjà savoir pourquoi.
-> END

=== Level_Intimate_Passed
Girl_happy: Son cœur est redevenu normal ! Regarde, Denno, normal !
Boy_surprised: ...Il vient de sauter encore.
Zud: Ça, ça ne se soigne pas. Lit suivant.
-> END

=== Level_IntimateH_New
Zud: Denno est au téléphone du service. Avec Zeveve. À cette heure-ci.
Boy: Non, c'est TOI qui raccroches d'abord.
-> END

=== Level_IntimateH_Passed
Boy_happy: Elle m'a dit bonne nuit deux fois.
Zud: Deux « bonne nuit ». À son âge, c'est presque un mariage.
-> END

=== Level_DojoVirezarod_New
Samurai: Docteur. Mon vieux maître est dans le lit voisin. Il n'a pas dormi depuis quarante ans.
SamuraiBoss: Le sommeil est pour les indisciplinés.
Zud: Le sommeil est pour tout le monde. Et son cœur bat sur trois tempos à la fois.
Zud: Attention avec celui-là. Il rend les coups.
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: Hm. L'élève de mon élève a la main sûre.
SamuraiBoss_happy: Peut-être fermerai-je un œil cette nuit. Un seul.
Zud: Chez lui, ça veut dire oui.
Zud: Beau travail. Le service TSV du haut est ouvert. Là-haut, les cœurs s'emballent.
-> END

=== Level_VirezarodHard_New
Zud: Virezarod a rouvert les deux yeux. Il fait des pompes dans le couloir.
SamuraiBossAlt: C'est la nuit que le maître s'entraîne. Venez, l'interne. Encore.
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ...Assez. Vous avez gagné. Je vais m'allonger.
SamuraiBossAlt_happy: Réveillez-moi dans quarante ans de plus.
Zud: Il dort. Il dort vraiment. Notez l'heure.
Zud: L'interne, c'était votre dernier patient dans ce service pour l'instant.
Zud: Une nouvelle aile ouvre de l'autre côté de la cour. Je vous explique en route.
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: Bonne année ! On a apporté des lanternes pour tout le service !
BoyTangzhuang: J'en ai porté onze.
Zud: Merveilleux. Gardez-les loin de l'oxygène, s'il vous plaît.
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: C'était le plus beau Nouvel An de l'histoire des hôpitaux !
BoyTangzhuang: C'est le seul Nouvel An que j'ai passé à l'hôpital.
Zud: Alors c'est aussi le pire. Félicitations pour les deux.
-> END

=== Level_Halloween_New
SamuraiPirate: Docteur. Je suis devenu pirate.
Zud: C'est un costume.
SamuraiPirate: Un sabreur ne fait rien à moitié. Je suis aussi devenu pirate.
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: Le navire est sauvé. Des bonbons ou un sort.
Zud: Pas de bonbons dans le service. Tenez, un abaisse-langue.
SamuraiPirate: J'accepte votre trésor.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: Hé. Doc. Petite question. Combien de cafés, c'est trop ?
Zud: Vous en êtes à combien ?
HoodieBoy: Aujourd'hui ou ce matin ?
-> END

=== Level_Duza_Passed
HoodieBoy_happy: OK, ça se calme. J'entends à nouveau la chanson dans ma tête.
Zud: Quelle chanson ?
HoodieBoy: La mienne. Elle est pas finie. Aucune ne l'est.
-> END

=== Level_Offhand_New
Zud: Tavo a remis sa capuche. Ce n'est jamais bon signe.
HoodieBoyAlternate: Concert raté. Trois personnes. Dont le barman.
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: Le barman a applaudi, cela dit. Fort, pour un seul gars.
Zud: Voilà l'esprit. Au lit.
-> END

=== Level_SVT_New
HoodieBoy: Doc, ça s'emballe encore. Trop vite pour suivre.
Zud: C'est une tachycardie supraventriculaire. Le cœur prend un raccourci.
Zud: Je pourrais vous détailler le circuit électrique. J'ai des schémas.
HoodieBoy: Pitié, non.
-> END

=== Level_SVT_Passed
HoodieBoy_happy: C'est ça. C'est le tempo. Merci, doc.
Zud_happy: Je laisse les schémas près de votre lit. Au cas où.
-> END

=== Level_Unreachable_New
Zud: Tavo est au téléphone. En attente depuis deux heures.
HoodieBoyBlue: C'est la maison de disques. Ils adorent ma démo. Je crois.
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: Ils ont décroché ! Ils ont dit « c'est qui ? », c'est un début.
Zud: Toutes les carrières commencent comme ça.
-> END

=== Level_Brewin_New
BrewinBarista: Je suis pas une patiente. J'apporte le café du lit quatre.
Zud: Votre plateau tremble.
BrewinBarista: C'est la journée de quatorze heures.
Zud: Asseyez-vous. Vous êtes une patiente, maintenant.
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: Bon. Ça va mieux. Je sens de nouveau mes mains.
BrewinBarista: Vous le dites à personne. Surtout pas à mon chef.
-> END

=== Level_Pomeranian_New
BrewinBarista: Service de nuit au café. Dehors, un chien aboie pile au rythme de mon cœur.
Zud: Je n'ai pas de formulaire pour ce diagnostic.
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: Le chien s'est endormi. Mon chef aussi. Meilleure nuit depuis des années.
-> END

=== Level_TideLullaby_New
Zud: Tavo et Mirel sont dans des lits voisins. Ils parlent depuis le début de la soirée.
HoodieBoy: Elle aime les mêmes chansons que moi. Les tristes.
BrewinBarista: Il fredonne quand il est nerveux. C'est pas affreux.
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: Il dort. Il s'est endormi au milieu d'une phrase.
BrewinBarista: Elle parlait de moi, je crois. Il la finira demain.
-> END

=== Level_TideLullabyH_New
Zud: Encore Tavo et Mirel. Ils se passent des mots d'un lit à l'autre.
Zud: Je les lis d'ici. Ça parle surtout de sandwichs.
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: Elle a dessiné un sandwich avec un cœur dessus.
Zud: Affichez-le au mur. C'est la chose la plus romantique du service.
-> END

=== Level_Murmurs_New
HoodieBoy: Doc, j'ai écrit une chanson pour Mirel. Je peux la jouer ici ?
Zud: Doucement.
HoodieBoy: C'est une chanson douce. Ça parle de ne pas savoir dire les choses.
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ...Bon, c'était joli. Me le faites pas répéter.
HoodieBoy_happy: Elle l'a dit une fois ! C'est une première !
-> END

=== Level_Boss2_New
Zud: Tavo a un vrai concert ce soir. Le grand. Son cœur l'a remarqué.
HoodieBoy: Et si je me fige ? Si je joue la mauvaise chanson ? Si personne ne vient ?
BrewinBarista: Moi, je viens. Ça fait une.
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: J'ai joué tout le set. Personne n'a rien lancé !
BrewinBarista_happy: Quelqu'un a lancé des fleurs. C'était moi.
Zud: Des nouveaux au service principal, l'interne. Et quelqu'un s'est activé au sous-sol.
-> END

=== Level_Bitterness_New
Zud: L'interne. Tavo est revenu. Lit neuf, au fond sombre du service.
Zud: Il refuse de me parler. À Mirel non plus.
HoodieBoyAlternate: Y a rien à dire. C'est qu'un cœur. Réparez-le ou pas.
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ...Pardon, doc. Je m'en prenais aux mauvaises personnes.
HoodieBoyAlternate: Mirel m'a envoyé un sandwich. Avec un cœur. J'ai mangé le cœur en premier.
Zud: C'est bon signe. Médicalement.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: Quelqu'un a laissé une cosse de haricots sur l'ordinateur du sous-sol.
Zud: Ils ont un pouls. Tous les trois. J'ai arrêté de poser des questions.
-> END

=== Level_BeansLeap_Passed
Zud_happy: Les trois haricots sont stables. Je les classe dans « divers ».
-> END

=== Level_DazeZodAvodu_New
Irsa: On a raté un virage sur la ligne d'arrivée et on a fini dans votre sous-sol.
Noll: Je suis une ampoule. J'ai aussi un cœur. Demandez pas comment.
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: Le moteur ronronne à nouveau. Enfin, le mien. La voiture est en pièces.
Noll_happy: Je répare la voiture. Vous avez réparé mon cœur. Échange honnête.
-> END

=== Level_Fizzwire_New
Dumo: Pardon. Je suis un champignon, et je brille plus que d'habitude.
Sefa: Il va bien. Moi, c'est la sorcière. Je venais juste pour l'huile de lanterne.
-> END

=== Level_Fizzwire_Passed
Dumo_happy: Je brille de nouveau normalement. Merci.
Sefa: Dommage. C'était pratique pour lire.
-> END

=== Level_Ironclef_New
Beat: NOUS SOMMES IRONCLEF.
Ulmo: On a joué en armure. Impossible de l'enlever. Nos cœurs résonnent là-dedans.
Zud: Je vais chercher un ouvre-boîte.
-> END

=== Level_Ironclef_Passed
Beat_happy: NOS CŒURS SONT EN RYTHME ET L'ARMURE EST TOUJOURS LÀ.
Zud: Un demi-succès. Je prends.
-> END

=== Level_Prismhold_New
Yarrow: Pardonnez les bois. La princesse a besoin d'un médecin.
Pemma: Mon cœur sonne comme du verre. Tout, dans mon château, sonne ainsi.
-> END

=== Level_Prismhold_Passed
Pemma_happy: Il ne tinte plus. Il bat, simplement. Comme c'est étrange et doux.
Yarrow_happy: Je planterai quelque chose pour votre service. Quelque chose qui ne mord pas.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: Docteur ! J'ai amené mes oiseaux. Ils chantent quand mon cœur déraille.
Zud: Et il déraille ?
Farmer: Ils chantent, non ?
-> END

=== Level_Garden_Passed
Farmer_happy: Vous entendez ? Le calme. Les oiseaux se sont endormis.
Zud: Ramenez-les chez vous avant que la surveillante les trouve.
-> END

=== Level_Lounge_New
Zud: Le fermier n'arrive pas à dormir. Sans les vaches, l'hôpital est trop calme.
FarmerAlternate: J'ai essayé de compter les moutons. J'ai que des vaches.
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: Compté jusqu'à quatre cents vaches. Pas entendu le coq.
-> END

=== Level_Classy_New
MrHalvek: Bonsoir, jeune docteur. Halvek. Cinquante ans de mariage, soixante-dix-neuf ans d'âge.
MrHalvek: Mon cœur s'est mis à danser sans moi. Fort inconvenant.
-> END

=== Level_Classy_Passed
MrHalvek_happy: Splendide. Il marche de nouveau au pas. Je vous dois une danse.
Zud: Ce n'est pas nécessaire.
MrHalvek: J'insiste. Plus tard. Quand ma hanche le permettra.
-> END

=== Level_ClassyH_New
Zud: M. Halvek se couche en costume. Un gentleman est toujours prêt, dit-il.
MrHalvek: Prêt à quoi, je ne saurais vous dire.
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: Merveilleux. Je dormirai en veston et garderai la cravate pour demain.
-> END

=== Level_DizudezAzer_New
MrsHalvek: Vous voilà. Je suis sa femme. Il oublie de me citer, mais il ne m'oublie jamais.
MrHalvek: Nos cœurs battent ensemble, voyez-vous. Aujourd'hui, non.
Zud: Alors on va les remettre au pas.
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: Écoute, chéri. De nouveau ensemble.
MrHalvek_happy: Comme à notre première danse. Tu m'avais marché sur le pied, aussi.
Zud: L'interne... vous avez vu Veduz ce soir ? Son bureau est allumé. Il l'est toujours.
-> END

=== Level_DizudezAzerH_New
Zud: Les Halvek se disputent pour savoir qui ronfle. Leurs cœurs aussi.
MrsHalvek: Il ronfle en trois temps.
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: Il ronfle de nouveau. En trois temps. Ça m'avait manqué.
-> END

=== Level_Razizu_New
Zud: L'interne, c'est Veduz. Elle s'est endormie sur un dossier, et son cœur...
Zud: Il fait tout en même temps. Elle est de garde depuis trois jours.
Veduz: Je vais bien. Je repose mes yeux. Et mon cœur. Brièvement.
-> END

=== Level_Razizu_Passed
Veduz_sad: ...D'accord. Je l'ai entendu. Je ne vais pas bien.
Zud: Tu rentres chez toi. Ce soir. Ordre du médecin.
Veduz: Le médecin, c'est moi.
Zud: Alors tu devrais le savoir. Prends au moins une pause.
Veduz: Bon. Je vais prendre un truc au distributeur. Un petit.
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: J'ai pris le train pour lui rendre visite, et le train a rendu visite à mon cœur.
Zud: Le wagon cogne sur chaque traverse. Votre cœur les compte.
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: Ça va mieux. Je vais m'asseoir à la fenêtre et compter les vaches.
-> END

=== Level_Rollerdisco_New
Zud: Mme Halvek a trouvé la voiture disco du train de nuit.
MrsHalvek: Ne le dites pas à mon mari. Il voudra venir.
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: Je n'avais pas dansé comme ça depuis la guerre. L'une ou l'autre.
-> END

=== Level_Invisible_New
Girl: Le cœur de Denno arrête de sauter quand il me voit pas. Alors je me cache !
Boy: T'es où ?
Girl: C'est tout le principe !
-> END

=== Level_Invisible_Passed
Boy_happy: Je l'ai trouvée. Mon cœur a sauté. C'est pas grave. J'aime bien, maintenant.
-> END

=== Level_InvisibleH_New
Zud: Zeveve et Denno jouent à cache-cache dans un train en marche. La nuit.
Zud: Je tiens à exprimer officiellement ma désapprobation.
-> END

=== Level_InvisibleH_Passed
Girl_happy: Denno a gagné ! Il m'a trouvée dans le porte-bagages.
Zud: Ne vous cachez pas dans le porte-bagages, s'il vous plaît.
-> END

=== Level_Pianola_New
Miner: Docteur. Laissez la lampe allumée. Je me méfie de l'intérieur.
Miner: Dans la voiture d'à côté, un piano joue tout seul. Mon cœur le suit.
-> END

=== Level_Pianola_Passed
Miner_happy: Le cœur a repris le rythme de la pioche. Régulier. Bien.
Miner: La lampe reste allumée.
-> END

=== Level_PianolaH_New
Zud: Le piano joue tout seul dans le noir. Le mineur l'accompagne avec son cœur.
Miner: C'est lui qui a commencé.
-> END

=== Level_PianolaH_Passed
Miner_happy: Le piano a perdu. Ne lui dites pas.
-> END

=== Level_Acquainted_New
Farmer: Docteur ! Cet homme est à ma place depuis jeudi.
Miner: Il fait noir sous ce siège. J'aime bien.
Zud: Vos cœurs sont synchronisés. Vous êtes trop têtus pour que ce soit un hasard.
-> END

=== Level_Acquainted_Passed
Farmer_happy: Il est pas mal, celui-là. Il s'y connaît en terre.
Miner_happy: La terre, c'est juste le plafond de quelqu'un d'autre.
Zud: ...L'interne. Un appel du service principal. Virezarod est réveillé.
-> END

=== Level_Nightcap_New
Zud: Le fermier et le mineur prennent un dernier verre au wagon-restaurant.
Zud: C'est du lait chaud. Ils se disputent sur les vaches depuis une heure.
-> END

=== Level_Nightcap_Passed
Farmer_happy: Amis pour la vie, nous deux.
Miner: Jusqu'à la prochaine gare.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: Désolée, on ne passe pas. Je bloque cette porte et je bouge pas.
BrewinBarista: Tavo a passé une sale nuit. Il le dira pas, mais il a besoin de quelqu'un.
BrewinBarista: Allez le voir d'abord. Après, je vous rends votre porte.
-> END

=== Act5_Start
Zud: Voici le service des sportifs. Ça sent le baume chauffant et l'ambition.
Zud: Le lanceur vedette, numéro sept. Il dit qu'il va bien. Ils disent tous ça.
-> END

=== Level_VedezAdova_New
Athlete: Doc ! Rusko, numéro sept. J'ai un gros match dans trois jours. Disons deux.
Zud: Votre cœur lance des balles à effet.
Athlete: Ça, c'est mon bras. Mon cœur, c'est plutôt la balle rapide.
-> END

=== Level_VedezAdova_Passed
Athlete_happy: Mon cœur est dans la zone de prise ! Je vais au match !
Zud: Rusko, votre épaule est encore...
Athlete: En train de chauffer ! Coach ! Où est mon sac ?
Zud_sighing: Et le voilà parti. L'interne, suivez-le. Il faut bien quelqu'un.
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: Rusko a fait un lancer de trop. On l'a ramené sur un brancard.
AthletePhysio_sad: Ça pique, c'est tout. Ça pique fort.
-> END

=== Level_Injury_Passed
AthletePhysio: OK. OK. Je vais peut-être me reposer. Une manche.
Zud: Six semaines.
AthletePhysio: Une très longue manche.
-> END

=== Level_Zazovezizo_New
AthleteAlt: Match à l'extérieur ce soir, doc. Mon cœur joue mal à l'extérieur.
Zud: Vous n'êtes censé jouer à aucun match.
AthleteAlt: Je regarde, c'est tout ! Depuis le monticule.
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: On a gagné ! J'ai regardé de toutes mes forces.
Zud: Votre épaule n'est pas d'accord.
-> END

=== Level_ZazovezizoH_New
Zud: Rusko s'entraîne à lancer dans le couloir avec une chaussette roulée.
AthleteAlt: C'est une chaussette très rapide.
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: La chaussette prend sa retraite. Dix victoires, zéro défaite.
-> END

=== Level_AthleteTherapy_New
Zud: Kiné. Rusko, cette fois, la poche de glace reste en place.
AthletePhysio: C'est froid.
Zud: C'est fait pour.
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: J'ai levé le bras ! Jusqu'en haut ! Regardez !
Zud: Ne l'agitez pas sous le nez de l'infirmière.
-> END

=== Level_HalveksTango_New
MrHalvekTango: Jeune docteur. Je vous ai promis une danse. Ma hanche est d'accord.
MrsHalvekTango: Il s'est entraîné en salle de kiné. Il a effrayé trois footballeurs.
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: Cinquante ans, et c'est toujours elle qui mène.
MrsHalvekTango_happy: Il faut bien quelqu'un.
-> END

=== Level_AthleteFinale_New
Athlete: C'est la finale, doc. Dernier match de la saison. Tout le monde vient.
Zud: Votre bras va mieux. Votre cœur n'est pas sûr.
Athlete: Mon cœur n'est jamais sûr. C'est ça qui est drôle.
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: Troisième prise ! Vous avez vu ? Tout le stade l'a vu !
Zud_happy: Tout l'hôpital l'a entendu. Au fait, l'ascenseur est réparé. On monte ?
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: Docteur. Je ne poserai pas l'haltère.
Zud: Personne ne vous l'a demandé.
Bodybuilder: Bien. Parez-moi.
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: Nouveau record. Mon cœur a compté.
Zud: Vous pouvez le poser, maintenant.
Bodybuilder: Non.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: L'ascenseur marche ! Pour la première fois depuis mon embauche.
Zud: Il monte aux archives. Personne n'y va jamais. Quelque chose bourdonne là-haut.
-> END

=== Act6_ZeveveDuet_Appears
Girl: Docteur ! Par ici ! J'ai amené une copine de la patinoire.
Ovela: Salut. Je suis entrée en patins. On m'a dit « pas de patins ». J'ai pas entendu.
Zud: C'était moi. Je l'ai dit quatre fois.
-> END

=== BitternessRecordsRoomWarning
Zud: L'interne, avant de monter. Tavo est toujours en bas, au service TSV.
Zud: Il va mal. Il vous a demandé, et il ne fait jamais ça.
-> END

=== Level_ZeveveDuet_New
Ovela: Nos cœurs s'emballent. On vient de faire un duo en patins.
Girl: Denno nous regardait. Son cœur s'emballe aussi, mais il est là-bas.
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: On le refait au spectacle de l'école !
Ovela_happy: J'apporterai des roulettes pour Denno.
Zud: Apportez-lui aussi un casque, s'il vous plaît.
-> END

=== Level_DoruvRave_New
Doruv: Je suis le directeur de cet hôpital. Je suis ici pour une inspection de routine.
Zud: Monsieur, pourquoi y a-t-il de la musique aux archives ?
Doruv: De la musique de routine.
-> END

=== Level_DoruvRave_Passed
Doruv: Votre travail est... acceptable.
Zud_happy: C'est la chose la plus gentille qu'il ait dite en huit ans.
Doruv: Ne vous y habituez pas.
-> END

=== Level_DoruvPerformance_New
Doruv: Le conseil m'a demandé un discours. En public. Avec un micro.
Doruv: Mon cœur m'a demandé de refuser.
-> END

=== Level_DoruvPerformance_Passed
Doruv: Ils ont applaudi. Je ne sais absolument pas ce que j'ai dit.
Zud: Vous avez dit « merci » onze fois.
Doruv: Alors j'étais très reconnaissant.
-> END

=== Level_VeduzsReckoning_New
Zud: L'interne. Veduz est revenue. Elle n'est jamais rentrée chez elle.
Veduz: Je suis rentrée. Je suis restée sur le seuil. Je suis revenue.
Veduz: Tous les cœurs de cette ville, et je n'entends pas le mien.
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ...Le voilà. Mon cœur à moi. Plus discret que je ne croyais.
{veduzStays:
    Veduz_happy: Je reste. Mais je prends mes week-ends. Les deux jours.
    Zud_happy: Je l'inscris au planning. Au stylo.
- else:
    Veduz: Je crois que j'ai besoin de partir un moment. Loin.
    Zud_sad: ...Envoie une carte postale. Pas un dossier.
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: Il y a quelqu'un aux archives. Il y est depuis le début de la nuit, à écrire.
Jorn: J'ai trois livres inachevés. L'un parle de cet hôpital.
Jorn: Je n'arrive à en finir aucun. Mon cœur ne tient pas en place assez longtemps.
-> END

=== Level_Blurred_Passed
Jorn: J'ai écrit une page. Une page entière. Sur un médecin qui ne rentre jamais chez lui.
Zud: Je connais quelqu'un comme ça.
Jorn: Tout le monde en connaît un.
-> END

=== Level_Montage_New
Zud: L'interne. L'ascenseur a un bouton que je n'avais jamais vu : « bas », puis « plus bas ».
Zud: Il donne sur l'ancien service. Celui qu'on a fermé. Quelque chose bat, là-dessous.
-> END

=== Level_Montage_Passed
Veduz: On est tous là. Chacun d'entre eux. Chaque cœur que vous avez soigné.
Zud_happy: C'est nous qui avons fait ça. Surtout vous. Un tout petit peu moi.
-> END

=== Level_Montage2_New
Zud: Encore l'ancien service. La musique de Tavo joue toujours, en bas.
Zud: Elle joue tout ce qu'on a entendu cette nuit, en même temps.
-> END

=== Level_Montage2_Passed
Veduz_happy: C'était le dernier. Tous les moniteurs de l'hôpital battent en rythme.
Zud: Venez. Le directeur veut nous voir. Il sourit. Je m'inquiète.
-> END

=== Level_AllTogether_New
Zud: Tout le monde est sur le toit. Patients, personnel, les oiseaux, les haricots.
Veduz: Toute la ville est là, en bas. Écoutez. Elle garde la mesure.
-> END

=== Level_AllTogether_Passed
Veduz_happy: Belle garde, l'interne.
Zud_happy: Demain, même heure ?
-> END

=== Level_ArtExercise_New
Samurai: La salle d'arts plastiques. On m'a demandé de peindre avec mon sabre.
Zud: On vous a demandé de peindre avec un pinceau.
Samurai: Je vais tenter de comprendre le pinceau.
-> END

=== Level_ArtExercise_Passed
Samurai_happy: C'est le portrait d'un cœur. C'est aussi une entaille dans la toile.
Zud: C'est très réussi. On l'accrochera en lieu sûr.
-> END

=== Level_GlimmerrunOne_New
Kiv: Livraison pour le docteur ! Un moniteur cardiaque, en express. Signez ici.
Zud: C'est notre moniteur. Vous venez de le prendre dans le service.
Kiv: Alors signez ici pour le renvoyer.
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: Livré et revenu en un seul morceau ! Mon cœur sprinte encore, par contre.
-> END

=== Level_GlimmerrunTwo_New
Kiv: Deuxième livraison. Le colis fait tic-tac. Au rythme de mon cœur.
Zud: Posez le colis, s'il vous plaît.
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: C'était une horloge ! Une jolie. Pour le service.
-> END

=== Level_GlimmerrunThree_New
Kiv: Dernière livraison de la nuit. Un gros colis. C'est moi. Je me livre à mon lit.
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: Livré. Terminé pour ce soir. Bonne nuit, docteur !
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: Ne me regardez pas comme ça. Je suis en pause.
Veduz: Depuis dix minutes. La plus longue de toute ma vie.
-> END

=== VeduzChair_Hard
Veduz: La garde de nuit. Ma vieille amie.
Veduz_happy: Je suis juste assise. S'asseoir est autorisé. J'ai demandé à Zud.
-> END

=== Janitor_Robot
Janitor: BIP. JE SUIS LE NOUVEAU CONCIERGE. JE SUIS UN SEAU. JE SUIS SUR UNE ROUE.
Janitor: L'ANCIEN CONCIERGE EST EN VACANCES. IL A LAISSÉ CE MOT : « MÉFIEZ-VOUS DU SEAU. »
-> END

=== Janitor_Default
Janitor: Bonsoir. Attention, sol mouillé. Il l'est toujours. J'ai fait la paix avec ça.
-> END

=== Janitor_DojoTechno
Janitor: Le sabreur a coupé ma serpillière en deux. Très proprement. Il s'est excusé dix minutes.
-> END

=== Janitor_Intimate
Janitor: Ces deux gamins ont glissé des mots sous chaque oreiller. Je les ai tous lus. Mignon.
-> END

=== Janitor_DojoVirezarod
Janitor: Le vieux maître veut apprendre la serpillière. Il la passe en trois tempos.
-> END

=== Janitor_Brewin
Janitor: La barista m'a laissé un café. Personne ne me laisse jamais de café.
-> END

=== Janitor_Boss2
Janitor: J'ai trouvé un médiator dans le lavabo. Je le garde.
-> END

=== Janitor_Razizu
Janitor: Le docteur Veduz a enfin pris une pause. Onze ans que j'attends de laver son bureau.
-> END

=== Janitor_AthleteFinale
Janitor: Il y a une balle de baseball dans le plafond. Je la laisse. C'est de l'art, maintenant.
-> END

=== Janitor_Garden
Janitor: Des plumes sous chaque lit. Je ne pose pas de questions. Je balaie.
-> END

=== Janitor_Heldbeats
Janitor: Je lave le train aussi, vous savez. Personne ne remercie pour un sol qui roule.
-> END

=== Janitor_VedezAdova
Janitor: Le lanceur m'a demandé de jouer receveur. J'en ai attrapé trois. La quatrième m'a attrapé.
-> END

=== Janitor_ZeveveDuet
Janitor: Des traces de patins tout le long de l'escalier. En MONTANT. Comment ?
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: Le docteur Veduz m'a dit bonjour. Onze ans. Première fois.
- else:
    Janitor: Son bureau est vide. Je l'ai lavé quand même. Ça me paraissait normal.
}
-> END

=== Janitor_Blurred
Janitor: L'écrivain m'a demandé une histoire. Je lui ai parlé de la serpillière. Il a pleuré.
-> END

=== Janitor_Montage
Janitor: Avant, je lavais l'ancien service. En bas. N'y allez pas. Ou si. Je suis pas votre patron.
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>Une serpillière. Elle est là depuis longtemps.</sticky>
-> END

=== VoidItem1_Dialogue
Zud: Elle est encore humide. Quelqu'un a continué à laver après la fermeture.
Zud: ...Je sais très bien qui.
-> END

=== VoidItem2
Zud: <sticky>Une vieille cassette de musique d'hôpital. L'étiquette dit « ne pas écouter ».</sticky>
-> END

=== VoidItem2_Dialogue
Zud: Tavo adorerait. Il la mettrait tout de suite.
Zud: Je la mets dans ma poche. Pas pour l'écouter. Juste pour l'avoir.
-> END

=== VoidItem3
Zud: <sticky>Un moniteur cardiaque. Le tout premier de cet hôpital.</sticky>
-> END

=== VoidItem3_Dialogue
Zud: Il est encore allumé. Il bat encore. Personne n'y est branché.
Zud: L'interne... quelque chose, ici, veut être entendu. Écoutons.
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: Ah, c'est le docteur Moustaches. Il fait sa tournée à la même heure que nous.
Zud: Ne dis rien au concierge. Il croit que les miettes, c'est un courant d'air.
-> END

=== EasterEggPigeon
Zud: Chaque nuit, elle tape sur la vitre au même endroit. Comme si elle prenait un pouls.
Zud: Et bien en rythme. Mieux que certains de nos patients.
-> END

=== EasterEggBalloon
Zud: Le ballon de quelqu'un s'est envolé. Quelqu'un, en bas, va assez bien pour le lâcher.
Zud: J'ai décidé d'y croire. La garde a été longue.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: Avant l'épéiste, un tour d'entraînement. Juste toi, moi et un battement régulier.
Zud: Écoute d'abord. Appuie quand ça te semble juste.
-> END

=== Level_Tutorial_1_Passed
Zud_happy: Pas mal pour un premier essai.
Zud: Maintenant, sur un vrai cœur. Il t'attend, très poliment.
-> END

=== Level_Tutorial_2_New
Zud: Un petit entraînement avant les enfants. Le cœur de Denno saute des battements, alors on s'entraîne d'abord au saut.
-> END

=== Level_Tutorial_2_Passed
Zud_happy: Tu as attrapé le saut.
Zud: Zeveve va être ravie. Denno, un peu moins.
-> END

=== Level_Tutorial_EighthDelay_New
Zud: Le cœur du vieux maître est en retard sur lui-même.
Zud: Entraînons-nous au battement tardif avant qu'il ne le remarque.
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: Bien, tu l'as attendu.
Zud: Il dira quand même que tu étais en avance.
-> END

=== Level_Tutorial_3_New
Zud: Le cœur de M. Halvek danse, maintenant.
Zud: Un peu d'entraînement d'abord, pour le suivre.
-> END

=== Level_Tutorial_3_Passed
Zud_happy: Le pied léger.
Zud: M. Halvek trouverait ça convenable.
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: Deux cœurs, un rythme. En théorie.
Zud: Entraînons-nous à entendre les deux avant d'aller voir les Halvek.
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: Tu les as tenus tous les deux.
Zud: Mme Halvek sera contente. M. Halvek fera semblant de ne pas l'être.
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: Ici, un cœur te donne un seul battement et attend que tu l'attrapes.
Zud: On s'entraîne à ça.
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: Un battement, un appui.
Zud: Tavo boit plus de cafés que ça, mais c'est un début.
-> END

=== Level_Tutorial_Oneshot_New
Zud: Le cœur de Tavo prend des raccourcis.
Zud: On s'entraîne aux courts avant qu'il s'emballe.
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: Tu n'as pas bronché. Bien.
Zud: Son cœur, si.
-> END

=== Level_Tutorial_Duza_New
Zud: Un entraînement avant ces deux-là. Battements lents, longues attentes.
Zud: Ne t'endors pas.
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: Régulier comme une berceuse.
Zud: Maintenant, vas-y, avant que Tavo et Mirel trouvent une autre chanson triste.
-> END

=== Level_Tutorial_Boss2_New
Zud: Le grand soir de Tavo. Un dernier entraînement avant le concert, pour vos nerfs à tous les deux.
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: Tu es prêt.
Zud: Savoir si Tavo l'est, c'est une autre question.
-> END
